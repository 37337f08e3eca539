namespace Ironwarden.Engine;

/// <summary>
/// The replay file, little-endian: the magic "IWREPLAY", the format version, the header, then one
/// record a frame and an end record with the frame count. The README describes every field.
/// Format 2 adds the version of the game that recorded it, after the format version; format 1 files still play.
/// </summary>
static class ReplayFormat
{
    public static readonly byte[] Magic = "IWREPLAY"u8.ToArray();
    public const int Version = 2;
    public const int OldestVersion = 1;

    // A game version is a short number and commit; anything longer is not one a build wrote.
    public const int MaxGameVersionLength = 64;
    public const byte FrameMark = (byte)'F';
    public const byte EndMark = (byte)'E';
    public const byte IntValue = 0;
    public const byte StringValue = 1;

    // Flags byte of a frame: the mouse buttons in bits 0-2, the host's settings screen in bit 3.
    public const int SettingsScreenBit = 3;

    // What a run can record, and so all a reader accepts. A window no wider or taller than X11 and
    // Windows let one be.
    public const int MaxWindowSide = 32767;

    // Input values far beyond any pixel count, wheel notches, tilt or stick deflection.
    public const float MaxInputValue = 1e6f;

    // A clock a running system can show: none reads before 1601 (the earliest Windows keeps; Unix
    // starts in 1970), and none past 9999, where DateTime ends; a year short of that leaves the
    // game's own date arithmetic (a reward due tomorrow) room.
    public static readonly DateTime EarliestClock = new(1601, 1, 1);
    public static readonly DateTime LatestClock = new(9999, 1, 1);
}
