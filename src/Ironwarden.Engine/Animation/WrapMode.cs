namespace Ironwarden.Engine;

/// <summary>
/// What a clip does at its end. Once stops it (and rewinds); Loop starts it again; PingPong plays it back
/// and forth; ClampForever holds the last frame and keeps playing. Default defers to the component's
/// setting, then the clip's, and is Once when all say Default.
/// </summary>
public enum WrapMode { Default, Once, Loop, PingPong, ClampForever }
