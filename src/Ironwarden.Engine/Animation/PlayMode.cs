namespace Ironwarden.Engine;

/// <summary>Which clips a Play or CrossFade stops: those on the same layer, or all of them.</summary>
public enum PlayMode { StopSameLayer, StopAll }
