namespace Ironwarden.Game;

/// <summary>How an AI flyer's target moves.</summary>
public enum TargetBehavior
{
    Static = 0,
    Moving = 1,
    Flying = 2,
}
