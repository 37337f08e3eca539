namespace Ironwarden.Engine;

/// <summary>A queued clip starts once the other clips of its layer have stopped, or at once from its start.</summary>
public enum QueueMode { CompleteOthers, PlayNow }
