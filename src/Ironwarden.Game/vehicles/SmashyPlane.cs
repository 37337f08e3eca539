using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A plane model that comes apart: each wing and the body fall away as loose parts when something hits them.</summary>
public sealed class SmashyPlane : Component
{
    /// <summary>Held, it breaks the plane: its own button, not the pet's.</summary>
    public const string BreakButton = "BreakPlane";

    public bool leftWingSmashed;
    public bool rightWingSmashed;
    /// <summary>Set in the scene, the body stays whole.</summary>
    public bool bodySmashed;
    public SceneObject? leftWing;
    public SceneObject? rightWing;
    public SceneObject? body;

    public override void Update()
    {
        if (Input.GetButton(BreakButton)) smashMiddle();
    }

    public void smashLeftWing()
    {
        leftWingSmashed = true;
        flumph(leftWing);
    }

    public void smashRightWing()
    {
        rightWingSmashed = true;
        flumph(rightWing);
    }

    public void smashMiddle()
    {
        if (!leftWingSmashed)
        {
            leftWingSmashed = true;
            flumph(leftWing);
        }
        if (!rightWingSmashed)
        {
            rightWingSmashed = true;
            flumph(rightWing);
        }
        if (!bodySmashed) flumph(body);
    }

    /// <summary>Breaks one part loose: it gets a heavy rigid body and its collider, and its pieces inside are hidden.</summary>
    public void flumph(SceneObject? go)
    {
        if (go is null) return;
        if (go.GetComponent<Rigidbody>() is null)
        {
            go.AddComponent<Rigidbody>().mass = 10000f;
            go.AddComponent<CDestroy>();
        }
        Collider? collider = go.GetComponent<Collider>();
        if (collider is not null) collider.enabled = true;
        for (int i = 0; i < go.transform.childCount; i++) go.transform.GetChild(i).gameObject.SetActive(false);
    }
}
