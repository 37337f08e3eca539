using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The colours of each hero's flying robot: hull, trim and jet glow, on the game's palette.</summary>
static class FlyerLooks
{
    public sealed record Look(Color hull, Color trim, Color glow);

    public static readonly Look[] Heroes =
    {
        new(Palette.Fur, Palette.Amber, Palette.Amber),
        new(Palette.Steel, Palette.Glass, new Color(0.45f, 0.9f, 0.95f)),
        new(Palette.Terracotta, Palette.Clay, Palette.Amber),
        new(Palette.Gunmetal, Palette.Amber, new Color(1f, 0.45f, 0.2f)),
    };

    public static readonly Look Drone = new(Palette.Gunmetal * 0.8f, HudStyle.Danger, HudStyle.Danger);
}
