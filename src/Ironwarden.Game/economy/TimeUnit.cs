namespace Ironwarden.Game;

/// <summary>The unit of the time reward's interval.</summary>
public enum TimeUnit { Sec = 0, Min = 1 }
