namespace Ironwarden.Desktop;

/// <summary>The hidden --inject-fault option: which frame throws, in a component or out of the host's frame loop.</summary>
sealed record FaultPlan(int Frame, bool InHost);
