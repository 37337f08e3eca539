namespace Ironwarden.Game;

/// <summary>The format of picture a promotion widget shows.</summary>
public enum AdType { Banner = 0, Intersitital = 1, Native = 2 }
