namespace Ironwarden.Game;

/// <summary>Smart: as wide as the screen.</summary>
public enum BannerType { Smart, Standard }
