using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The minimap package's icon of one scene object: a flat disc on the minimap layer, high above the world,
/// that follows its owner and keeps its size on screen. It shows and hides with its owner and goes with it.
/// </summary>
public sealed class MinimapIcon : Component
{
    /// <summary>Icons float this high, above every roof, where only the minimap camera sees them.</summary>
    public const float Height = 110f;

    public const string LayerName = "Minimap";

    /// <summary>Left clear, the owner's tag at start picks the colour.</summary>
    public Color? color;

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
        MeshRenderer disc = icon.AddComponent<MeshRenderer>();
        disc.shape = MeshShape.Cylinder;
        disc.castShadows = false;
        disc.material = new Material(color ?? ColorFor(tag)) { name = "MinimapIcon" };
        icon.AddComponent<MinimapMark>().target = gameObject;
        icon.AddComponent<MinimapElement>();
    }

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
