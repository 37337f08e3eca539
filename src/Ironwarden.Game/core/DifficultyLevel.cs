/*
 * Grades the damage the hero takes and quest countdowns.
 */
namespace Ironwarden.Game;

/// <summary>
/// Saved by number and clamped between Easy and Hard, so order matters.
/// </summary>
public enum DifficultyLevel { Easy, Normal, Hard }
