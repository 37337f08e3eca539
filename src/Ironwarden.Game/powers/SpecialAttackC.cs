using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Holds the walking joystick around a special attack and frees it again; the attack itself is left to others.</summary>
public sealed class SpecialAttackC : Component
{
    public List<Template?> attackPrefab = new();
    public List<AnimationClip?> animations = new();
    public Animator? anim;
    public SceneObject? joystick;
    public bool allowAttack = true;

    public void launchAttack(int attackType, Transform? point, Template? prefab)
    {
    }

    public void freezeControls() => SetSpeed(Vector2.Zero);

    public void freeControls()
    {
        SetSpeed(new Vector2(80f, 16f));
        allowAttack = true;
    }

    void SetSpeed(Vector2 speed)
    {
        Joystick? stick = joystick?.GetComponentInChildren<Joystick>(true);
        if (stick is not null) stick.speed = speed;
    }
}
