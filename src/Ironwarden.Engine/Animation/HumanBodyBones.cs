namespace Ironwarden.Engine;

/// <summary>Parts of a character model that code may turn by hand (a head that looks at a target).</summary>
public enum HumanBodyBones { Hips, Spine, Chest, Neck, Head, LeftUpperArm, RightUpperArm, LeftHand, RightHand, LeftUpperLeg, RightUpperLeg }
