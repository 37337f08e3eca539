/*
 * Selects the mesh MinimapIcon.Start builds.
 */
namespace Ironwarden.Game;

/// <summary>
/// Diamond is Square's box turned 45 degrees.
/// </summary>
public enum MinimapIconShape { Disc, Square, Diamond, Ring }
