/*
 * Makes the materials the scenery is drawn with and hands the same instance out again, so pieces
 * that look alike share one. Ground, wood and metal looks are built with the object as fields,
 * while Facade and Plain make theirs on first request and keep them in one dictionary. Each new
 * facade is also noted with its day and night textures, which FacadeLooks exposes so that a caller
 * can switch between them.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The shared materials of one build of the world. Static scenery uses these as they are, so the renderer can
/// draw everything of one material together; facades come in a few tile scales instead of one material a building.
/// </summary>
sealed class WorldMaterials
{
    /// <summary>
    /// Facade and Plain both store here, so a plain name must not look like a facade key such as
    /// "facade 0 4x2"; it would get that facade's material.
    /// </summary>
    readonly Dictionary<string, Material> byKey = new();
    readonly Texture[] facades =
    {
        WorldTextures.Facade("facade sandstone", Palette.Sandstone, Palette.Glass, 1),
        WorldTextures.Facade("facade terracotta", Palette.Terracotta, Palette.Glass, 2),
        WorldTextures.Facade("facade clay", Palette.Clay, Palette.Glass * 0.9f, 3),
        WorldTextures.Facade("facade umber", Palette.Umber, Palette.Glass * 1.1f, 4),
    };

    /// <summary>
    /// Same order, colours and seeds as the day array: Facade picks from both by style, so an entry
    /// moved here alone would give a building another wall colour at night.
    /// </summary>
    readonly Texture[] nightFacades =
    {
        WorldTextures.NightFacade("night facade sandstone", Palette.Sandstone, Palette.Glass, 1),
        WorldTextures.NightFacade("night facade terracotta", Palette.Terracotta, Palette.Glass, 2),
        WorldTextures.NightFacade("night facade clay", Palette.Clay, Palette.Glass * 0.9f, 3),
        WorldTextures.NightFacade("night facade umber", Palette.Umber, Palette.Glass * 1.1f, 4),
    };
    readonly List<(Material material, Texture day, Texture night)> facadeLooks = new();

    public readonly Material road = Tiled("road", WorldTextures.Road("road"), Vector2.One);
    public readonly Material pavement = Tiled("pavement", WorldTextures.Tiles("pavement", Palette.Pavement, 4, 7), new Vector2(8f, 8f));
    public readonly Material plaza = Tiled("plaza", WorldTextures.Tiles("plaza", Palette.Clay, 2, 8), new Vector2(12f, 12f));
    /// <summary>
    /// TerrainBuilder clones this one, jungleFloor, field and soil and sets a scale in metres, so
    /// the repeats chosen here do not reach the land patches.
    /// </summary>
    public readonly Material grass = Tiled("grass", WorldTextures.Noise("grass", Palette.Grass, Palette.Grass * 0.85f, 1), new Vector2(60f, 60f));
    public readonly Material park = Tiled("park", WorldTextures.Noise("park", Palette.Grass * 1.05f, Palette.Leaf, 2), new Vector2(6f, 6f));
    public readonly Material jungleFloor = Tiled("jungle floor", WorldTextures.Noise("jungle floor", Palette.Jungle, Palette.Soil, 3), new Vector2(20f, 20f));
    public readonly Material leaves = Tiled("leaves", WorldTextures.Noise("leaves", Palette.Leaf, Palette.Leaf * 0.7f, 4, 0.12f), Vector2.One);
    public readonly Material jungleLeaves = Tiled("jungle leaves", WorldTextures.Noise("jungle leaves", Palette.Jungle, Palette.Jungle * 1.4f, 5, 0.12f), Vector2.One);
    public readonly Material bark = Tiled("bark", WorldTextures.Planks("bark", Palette.Bark), Vector2.One);
    public readonly Material field = Tiled("field", WorldTextures.Rows("field", Palette.Field, Palette.Soil), new Vector2(6f, 6f));
    public readonly Material soil = Tiled("soil", WorldTextures.Noise("soil", Palette.Soil, Palette.Soil * 0.8f, 6), new Vector2(4f, 4f));
    public readonly Material rock = Tiled("rock", WorldTextures.Noise("rock", Palette.Rock, Palette.Rock * 0.75f, 7, 0.1f), new Vector2(4f, 4f));
    public readonly Material sand = Tiled("sand", WorldTextures.Noise("sand", Palette.Sand, Palette.Sand * 0.92f, 8), new Vector2(10f, 10f));
    public readonly Material water = Tiled("water", WorldTextures.Noise("water", Palette.Water, Palette.Water * 1.25f, 9, 0.04f), new Vector2(8f, 8f));
    public readonly Material wood = Tiled("wood", WorldTextures.Planks("wood", Palette.Terracotta * 0.8f), new Vector2(2f, 1f));
    public readonly Material fence = Tiled("fence", WorldTextures.Planks("fence", Palette.Clay * 0.8f), new Vector2(4f, 1f));
    public readonly Material roof = Tiled("roof", WorldTextures.Tiles("roof", Palette.Concrete, 4, 10), new Vector2(3f, 3f));
    /// <summary>
    /// The road drawing has two dashes along its length, so twelve repeats give 24 down the runway.
    /// </summary>
    public readonly Material runway = Tiled("runway", WorldTextures.Road("runway"), new Vector2(1f, 12f));
    public readonly Material steel = new(Palette.Steel) { name = "steel" };
    public readonly Material gunmetal = new(Palette.Gunmetal) { name = "gunmetal" };
    public readonly Material white = new(Palette.White) { name = "white" };
    public readonly Material lamp = new(Palette.Lamp) { name = "lamp", emissionColor = Palette.Lamp };
    public readonly Material amber = new(Palette.Amber) { name = "amber", emissionColor = Palette.Amber * 0.6f };
    public readonly Material food = new(Palette.Terracotta * 1.1f) { name = "food", emissionColor = Palette.Amber * 0.25f };

    /// <summary>A facade of one of the four wall colours, tiled so that a window bay is about 4 m.</summary>
    public Material Facade(int style, float width, float height)
    {
        // The texture holds two windows each way over 8 m. A 30 m wall gives 3.75, rounded to 4
        // repeats and so 8 bays of 3.75 m; a 3 m wall rounds to 0 and is raised to 1.
        int across = Math.Max(1, (int)MathF.Round(width / 8f));
        int up = Math.Max(1, (int)MathF.Round(height / 8f));
        string key = $"facade {style} {across}x{up}";
        if (!byKey.TryGetValue(key, out Material? m))
        {
            // Styles past the last wrap round, 5 using the texture of 1; a negative style would
            // give a negative index and throw.
            byKey[key] = m = Tiled(key, facades[style % facades.Length], new Vector2(across, up));
            // Added only when the material is made, so each is listed once however many buildings
            // share it.
            facadeLooks.Add((m, facades[style % facades.Length], nightFacades[style % nightFacades.Length]));
        }
        return m;
    }

    /// <summary>Every facade material with its day and its night texture.</summary>
    public IReadOnlyList<(Material material, Texture day, Texture night)> FacadeLooks => facadeLooks;

    /// <summary>A plain colour shared by all who ask for it by the same name.</summary>
    public Material Plain(string name, Color color)
    {
        // The colour counts only on the first request for a name; later callers get that material
        // whatever colour they pass.
        if (!byKey.TryGetValue(name, out Material? m)) byKey[name] = m = new Material(color) { name = name };
        return m;
    }

    /// <summary>
    /// Static because the field initialisers above call it, and those cannot use instance methods.
    /// </summary>
    static Material Tiled(string name, Texture texture, Vector2 scale) =>
        new(Color.white) { name = name, mainTexture = texture, mainTextureScale = scale };
}
