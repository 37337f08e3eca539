/*
 * Orientations a game can request; LandscapeLeft, being zero, is the enum's default.
 */
namespace Ironwarden.Engine;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait, AutoRotation }
