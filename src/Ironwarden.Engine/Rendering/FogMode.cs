namespace Ironwarden.Engine;

/// <summary>Linear fog thickens from the start to the end distance; exponential fog by its density.</summary>
public enum FogMode { Linear, Exponential }
