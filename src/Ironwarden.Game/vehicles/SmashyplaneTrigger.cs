using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A volume on the plane that breaks its part when anything enters it.</summary>
public sealed class SmashyplaneTrigger : Component
{
    public bool isLeft;
    public bool isRight;
    public bool isBody;
    public SmashyPlane? myParent;
    /// <summary>Set in the scene, the volume does nothing.</summary>
    public bool triggered;

    public override void OnTriggerEnter(Collider other)
    {
        if (triggered || myParent is null) return;
        if (isLeft)
        {
            myParent.leftWingSmashed = true;
            myParent.flumph(myParent.leftWing);
        }
        if (isRight)
        {
            myParent.rightWingSmashed = true;
            myParent.flumph(myParent.rightWing);
        }
        if (isBody) myParent.smashMiddle();
    }
}
