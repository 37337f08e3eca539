using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One kind of creature: its look, its size and its fighting values, as the designer set them.</summary>
public sealed record CreatureKind
{
    public required string name { get; init; }
    public required BodyPlan plan { get; init; }
    /// <summary>Fights the hero; otherwise it flees.</summary>
    public bool fighter { get; init; }

    public Color coat { get; init; } = new(0.5f, 0.5f, 0.5f);
    public Color belly { get; init; } = new(0.7f, 0.7f, 0.7f);
    public Color dark { get; init; } = new(0.12f, 0.1f, 0.09f);
    public Color detail { get; init; } = new(0.85f, 0.2f, 0.15f);

    /// <summary>Length, height and width of the body, metres.</summary>
    public float bodyLength { get; init; } = 1f;
    public float bodyHeight { get; init; } = 0.45f;
    public float bodyWidth { get; init; } = 0.4f;
    public float legLength { get; init; } = 0.45f;
    public float legThickness { get; init; } = 0.12f;
    public float headSize { get; init; } = 0.32f;
    public float snoutLength { get; init; } = 0.2f;
    public float tailLength { get; init; } = 0.4f;
    public Ears ears { get; init; } = Ears.Pointed;
    /// <summary>A fleece of extra puffs over the body (sheep).</summary>
    public bool woolly { get; init; }
    public bool horns { get; init; }
    /// <summary>A shoulder hump (bear).</summary>
    public bool hump { get; init; }
    /// <summary>A ridge of plates down the back and a long heavy tail (croc).</summary>
    public bool scutes { get; init; }
    /// <summary>Coloured eyes that catch the light; white when unset.</summary>
    public Color? iris { get; init; }
    /// <summary>A striped jersey instead of a hood (two-legged).</summary>
    public bool stripes { get; init; }
    /// <summary>A flat bill instead of a pointed beak and comb (bird).</summary>
    public bool flatBeak { get; init; }
    /// <summary>What a two-legged fighter holds in its right hand.</summary>
    public HandItem handItem { get; init; } = HandItem.None;

    public int health { get; init; } = 60;
    public int atk { get; init; } = 8;
    public int def { get; init; }
    public float speed { get; init; } = 4.5f;
    public float detectRange { get; init; } = 12f;
    public float approachDistance { get; init; } = 1.8f;
    public float attackDelay { get; init; } = 1.3f;
    /// <summary>Seconds a blow is drawn back before it lands: the time a player has to roll away.</summary>
    public float windUp { get; init; } = 0.5f;

    /// <summary>Height of the top of the creature above its feet.</summary>
    public float height => plan == BodyPlan.TwoLegged ? 1.8f : legLength + bodyHeight + headSize * 0.6f;

    public enum Ears { None, Pointed, Round, Floppy }

    public enum HandItem { None, Club, Crowbar }
}
