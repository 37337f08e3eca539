using System.Runtime.InteropServices;

namespace Ironwarden.Engine;

/// <summary>A colour of four bytes in r, g, b, a order: the pixel format of <see cref="Texture"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}
