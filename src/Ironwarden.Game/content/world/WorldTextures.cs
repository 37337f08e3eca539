/*
 * Draws small square textures pixel by pixel. Each drawing method picks a colour from the pixel's
 * place in a repeating pattern, passes it through Shade for a little grain, and ends in Done. The
 * random source is made afresh from a fixed or given seed, so the same arguments draw the same
 * picture; changing the loop order or the number of draws changes the grain.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The world's textures, drawn in code: small tiles that the materials repeat.</summary>
static class WorldTextures
{
    /// <summary>Two floors of two windows on a wall, one tile per 8 x 8 m of facade.</summary>
    public static Texture Facade(string name, Color wall, Color glass, int seed)
    {
        var tex = new Texture(64, 64, name);
        var random = new System.Random(seed);
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // Place within one 32-pixel bay, which is 4 m of wall; two bays each way fill the
            // texture.
            int cx = x % 32, cy = y % 32;
            bool window = cx is >= 7 and < 25 && cy is >= 6 and < 24;
            bool sill = cx is >= 6 and < 26 && cy is 5 or 4;
            Color c = window ? Color.Lerp(glass, Palette.SkyHaze, cy / 60f) : sill ? wall * 0.8f : wall;
            // Runs after the glass is chosen so that the bars overwrite it, splitting the window
            // into four panes.
            if (window && (cx == 16 || cy == 15)) c = wall * 0.75f;
            tex.SetPixel(x, y, Shade(c, random, 0.04f));
        }
        return Done(tex);
    }

    /// <summary>The same facade after dark: the walls dim, most windows lit warm, a few dark; the glow follows the texture.</summary>
    public static Texture NightFacade(string name, Color wall, Color glass, int seed)
    {
        var tex = new Texture(64, 64, name);
        var random = new System.Random(seed);
        var lit = new bool[4];
        // Drawn once per window before the pixel loop, so a whole window is lit or dark; each has
        // a 70% chance of light.
        for (int i = 0; i < lit.Length; i++) lit[i] = random.NextDouble() < 0.7;
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            int cx = x % 32, cy = y % 32;
            // Same window rectangle as in Facade, so the windows stay put between day and night;
            // the bars are left out here and take the dim wall colour.
            bool window = cx is >= 7 and < 25 && cy is >= 6 and < 24 && cx != 16 && cy != 15;
            // Bays are numbered row by row: pixel (40, 10) reads entry 1 and (40, 40) entry 3.
            bool on = lit[x / 32 + 2 * (y / 32)];
            // Windows sit 0, 0.3 or 0.6 of the way from lamp to amber. With seed 1, bay (0, 0)
            // gives 0.3 and bay (1, 1) gives 0.
            Color warm = Color.Lerp(Palette.Lamp, Palette.Amber, ((x / 32 + y / 32 + seed) % 3) * 0.3f);
            Color c = window ? on ? warm * (0.8f + cy / 120f) : glass * 0.12f : wall * 0.12f;
            tex.SetPixel(x, y, Shade(c, random, 0.03f));
        }
        return Done(tex);
    }

    public static Texture Road(string name)
    {
        var tex = new Texture(64, 64, name);
        var random = new System.Random(3);
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // A two-pixel centre line running along y, 18 pixels painted and 14 bare, twice per
            // texture.
            bool dash = x is 31 or 32 && y % 32 < 18;
            bool edge = x is 3 or 60;
            tex.SetPixel(x, y, Shade(dash || edge ? Palette.Marking : Palette.Asphalt, random, 0.06f));
        }
        return Done(tex);
    }

    /// <summary>
    /// The count must be from 1 to 64, or a division by zero follows; one that divides 64 keeps the
    /// joints even across repeats.
    /// </summary>
    public static Texture Tiles(string name, Color stone, int tiles, int seed)
    {
        var tex = new Texture(64, 64, name);
        var random = new System.Random(seed);
        int cell = 64 / tiles;
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            bool joint = x % cell == 0 || y % cell == 0;
            // Steps each slab's brightness between 0.96 and 1.04 by its column and row: slab (1,
            // 0) gives 1.00 and slab (0, 1) gives 1.02.
            float tone = 1f + ((x / cell * 7 + y / cell * 13) % 5 - 2) * 0.02f;
            tex.SetPixel(x, y, Shade(joint ? stone * 0.78f : stone * tone, random, 0.03f));
        }
        return Done(tex);
    }

    /// <summary>Speckled ground: grass, sand, soil, rock, leaves, water.</summary>
    public static Texture Noise(string name, Color a, Color b, int seed, float amount = 0.08f)
    {
        var tex = new Texture(64, 64, name);
        var random = new System.Random(seed);
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // The waves stay within 0.25 to 0.75 and the speckle adds up to 0.15 either way, so
            // the mix runs from about 0.1 to 0.9.
            float blob = 0.5f + 0.25f * MathF.Sin(x * 0.35f + seed) * MathF.Cos(y * 0.29f - seed);
            tex.SetPixel(x, y, Shade(Color.Lerp(a, b, blob + (float)random.NextDouble() * 0.3f - 0.15f), random, amount));
        }
        return Done(tex);
    }

    /// <summary>Rows of a crop field.</summary>
    public static Texture Rows(string name, Color crop, Color soil)
    {
        var tex = new Texture(64, 64, name);
        var random = new System.Random(11);
        // Five columns of crop and three of soil in every eight make eight rows per texture.
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
            tex.SetPixel(x, y, Shade(x % 8 < 5 ? crop : soil, random, 0.07f));
        return Done(tex);
    }

    /// <summary>Planks, for fences, barns and the deck of the lookout.</summary>
    public static Texture Planks(string name, Color wood)
    {
        var tex = new Texture(32, 32, name);
        var random = new System.Random(5);
        // Four planks of eight pixels, the first column of each a dark gap and every second plank
        // 6% brighter.
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
            tex.SetPixel(x, y, Shade(x % 8 == 0 ? wood * 0.7f : wood * (1f + (x / 8 % 2) * 0.06f), random, 0.05f));
        return Done(tex);
    }

    /// <summary>Armour plates with rivets, for the hero.</summary>
    public static Texture Plates(string name, Color metal)
    {
        var tex = new Texture(32, 32, name);
        var random = new System.Random(9);
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            bool seam = x % 16 == 0 || y % 16 == 0;
            // Rivets sit three pixels from the seams on either side, four to a 16-pixel plate.
            bool rivet = x % 16 is 3 or 13 && y % 16 is 3 or 13;
            tex.SetPixel(x, y, Shade(seam ? metal * 0.65f : rivet ? metal * 1.25f : metal, random, 0.03f));
        }
        return Done(tex);
    }

    /// <summary>
    /// One draw scales all three channels together, so the brightness varies but the hue holds
    /// unless a channel clips. The clamp is needed because callers pass brightened colours that may
    /// exceed 1.
    /// </summary>
    static Color32 Shade(Color c, System.Random random, float amount)
    {
        float k = 1f + ((float)random.NextDouble() * 2f - 1f) * amount;
        return new Color(Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f));
    }

    static Texture Done(Texture tex)
    {
        tex.Apply();
        return tex;
    }
}
