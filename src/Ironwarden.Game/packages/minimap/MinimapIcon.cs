using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The minimap package's icon of one scene object: a flat shape on the minimap layer, high above the world,
/// that follows its owner and keeps its size on screen. It shows and hides with its owner and goes with it.
/// Each kind differs by shape as well as colour, for players who tell the colours apart badly: the hero a
/// disc, a foe a diamond, a vehicle a square, a goal or a find a ring.
/// </summary>
public sealed class MinimapIcon : Component
{
    /// <summary>Icons float this high, above every roof, where only the minimap camera sees them.</summary>
    public const float Height = 110f;

    public const string LayerName = "Minimap";

    /// <summary>Left clear, the owner's tag at start picks the colour.</summary>
    public Color? color;

    /// <summary>Left clear, the owner's tag at start picks the shape.</summary>
    public MinimapIconShape? shape;

    /// <summary>Metres above the other icons, so that this one is drawn over them (the hero's).</summary>
    public float rise;

    SceneObject? icon;

    public override void OnEnable()
    {
        if (icon.Exists()) icon!.SetActive(true);
    }

    public override void Start()
    {
        Vector3 at = transform.position;
        icon = new SceneObject(name + " icon") { layer = Layers.NameToLayer(LayerName) };
        icon.transform.position = new Vector3(at.X, Height + rise, at.Z);
        MeshRenderer look = icon.AddComponent<MeshRenderer>();
        MinimapIconShape kind = shape ?? ShapeFor(tag);
        look.shape = kind switch
        {
            MinimapIconShape.Disc => MeshShape.Cylinder,
            MinimapIconShape.Ring => MeshShape.Torus,
            _ => MeshShape.Box,
        };
        if (kind == MinimapIconShape.Diamond) icon.transform.rotation = Quat.Euler(0f, 45f, 0f);
        look.castShadows = false;
        look.material = new Material(color ?? ColorFor(tag)) { name = "MinimapIcon" };
        icon.AddComponent<MinimapMark>().target = gameObject;
        icon.AddComponent<MinimapElement>();
    }

    public static MinimapIconShape ShapeFor(string tag) => tag switch
    {
        "Player" => MinimapIconShape.Disc,
        "Enemy" => MinimapIconShape.Diamond,
        "Vehicle" => MinimapIconShape.Square,
        _ => MinimapIconShape.Ring,
    };

    public static Color ColorFor(string tag) => tag switch
    {
        "Player" => new Color(0.97f, 0.96f, 0.92f),
        "Enemy" => new Color(0.86f, 0.22f, 0.2f),
        "Vehicle" => new Color(0.27f, 0.78f, 0.71f),
        _ => new Color(0.98f, 0.69f, 0.2f),
    };

    public override void OnDisable()
    {
        if (icon.Exists()) icon!.SetActive(false);
    }

    public override void OnDestroy() => SceneObject.Destroy(icon);

    public void Remove() => SceneObject.Destroy(this);
}
