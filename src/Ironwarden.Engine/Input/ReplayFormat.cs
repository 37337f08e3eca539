namespace Ironwarden.Engine;

/// <summary>
/// The replay file, little-endian: the magic "IWREPLAY", the format version, the header, then one
/// record a frame and an end record with the frame count. The README describes every field.
/// </summary>
static class ReplayFormat
{
    public static readonly byte[] Magic = "IWREPLAY"u8.ToArray();
    public const int Version = 1;
    public const byte FrameMark = (byte)'F';
    public const byte EndMark = (byte)'E';
    public const byte IntValue = 0;
    public const byte StringValue = 1;

    // Flags byte of a frame: the mouse buttons in bits 0-2, the host's settings screen in bit 3.
    public const int SettingsScreenBit = 3;
}
