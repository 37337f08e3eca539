namespace Ironwarden.Engine;

/// <summary>None: the cursor moves freely; Locked: held in the window's centre and hidden; Confined: kept inside the window.</summary>
public enum CursorLockMode { None, Locked, Confined }
