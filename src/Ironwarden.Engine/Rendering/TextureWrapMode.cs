namespace Ironwarden.Engine;

/// <summary>What a texture shows past its edges: itself again (tiled ground, facades) or its edge pixels (a gradient stretched over a panel).</summary>
public enum TextureWrapMode { Repeat, Clamp }
