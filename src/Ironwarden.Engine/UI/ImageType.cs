namespace Ironwarden.Engine;

/// <summary>Simple draws the whole picture; Filled draws the part given by the fill method and amount.</summary>
public enum ImageType { Simple, Filled }
