namespace Ironwarden.Game;

/// <summary>How a creature model is put together and posed.</summary>
public enum BodyPlan
{
    FourLegged,
    TwoLegged,
    Bird,
}
