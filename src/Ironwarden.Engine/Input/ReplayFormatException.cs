namespace Ironwarden.Engine;

/// <summary>A file that is not a replay this game can play; the message is one line for the player.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
