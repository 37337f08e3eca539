using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One shared material a colour, so that a herd of sheep draws with a handful of materials.</summary>
public static class CreatureMaterials
{
    static readonly Dictionary<Color, Material> byColor = new();

    /// <summary>The bright flash a creature shows for a moment when it is hit.</summary>
    public static readonly Material Hurt = new(new Color(1f, 0.55f, 0.45f)) { name = "creature hurt", emissionColor = new Color(0.6f, 0.12f, 0.08f) };

    public static Material For(Color color)
    {
        lock (byColor)
        {
            if (!byColor.TryGetValue(color, out Material? m))
            {
                m = new Material(color) { name = "creature" };
                byColor[color] = m;
            }
            return m;
        }
    }
}
