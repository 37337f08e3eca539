namespace Ironwarden.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to raylib's bytes.</summary>
static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
