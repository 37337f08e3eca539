using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The strand a web shot trails: a line from the shooter's attack point to the shot in flight.</summary>
sealed class WebStrandLine : Component
{
    Transform? from;
    LineRenderer? line;

    public override void Start()
    {
        SceneObject? shooter = GetComponent<BulletStatusC>()?.shooter;
        from = shooter?.GetComponent<AttackTriggerC>()?.attackPoint ?? shooter?.transform;
        line = GetComponent<LineRenderer>();
        if (line is not null) line.positionCount = 2;
    }

    public override void LateUpdate()
    {
        if (line is null) return;
        line.SetPosition(0, from.Exists() ? from!.position : transform.position);
        line.SetPosition(1, transform.position);
    }
}
