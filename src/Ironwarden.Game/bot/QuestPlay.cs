using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// What the career bot does while a quest is under way, chosen each frame from what the HUD shows: fights
/// the enemies the minimap marks, follows the compass or the minimap's target mark, eats when the eat prompt
/// shows, sleeps when the home panel offers it, looks round for food in view.
/// </summary>
public sealed class QuestPlay
{
    const float FightRange = 16f;

    readonly ScriptedInput input;
    readonly BotEyes eyes;
    readonly BotLegs legs;
    float eatWait, pressWait, lookRound;

    public QuestPlay(ScriptedInput input, BotEyes eyes, BotLegs legs)
    {
        this.input = input;
        this.eyes = eyes;
        this.legs = legs;
    }

    /// <summary>What the bot was doing last, for its log.</summary>
    public string Doing { get; private set; } = "";

    public void Reset()
    {
        Doing = "";
        legs.Stop();
        legs.ClearSidesteps();
    }

    public void Step(float dt)
    {
        eatWait -= dt;
        pressWait -= dt;
        if (eyes.Left("Sleep") > 0 && BotEyes.ShownButton("Sleep Button") is { } sleep)
        {
            Click(sleep, "sleeping");
            return;
        }
        if (eyes.hud?.Eat is { activeInHierarchy: true } && eyes.Left("Meat") > 0)
        {
            legs.Stop();
            Doing = "eating";
            if (eatWait <= 0f)
            {
                input.Tap(KeyCode.G);
                eatWait = 1.2f;
            }
            return;
        }
        OnFoot(dt);
    }

    void OnFoot(float dt)
    {
        (float bearing, float metres)? enemy = eyes.NearestEnemy();
        if (enemy is { } e && e.metres < FightRange)
        {
            Doing = "fighting";
            legs.Fight(e.bearing, e.metres, dt);
            return;
        }
        legs.LetGoOfLock();
        if (eyes.Pickup() is { } pickup)
        {
            Doing = "going for the pick-up on the minimap";
            legs.Head(pickup.bearing, dt);
            return;
        }
        (float bearing, float metres)? target = eyes.Target();
        if (eyes.Left("Meat") > 0 && (target is null || target.Value.metres < 6f) && Food() is { } food)
        {
            Doing = "going for food in view";
            legs.Head(food.bearing, dt, food.metres < 3f ? 0.4f : 1f);
            return;
        }
        if (target is { } t && t.metres > 2f)
        {
            Doing = "following the target";
            legs.Head(t.bearing, dt);
        }
        else if (enemy is { } far)
        {
            Doing = "heading for the enemies on the minimap";
            legs.Head(far.bearing, dt);
        }
        else
        {
            // At the mark with nothing to do: look round, stepping slowly.
            Doing = "looking round";
            lookRound += dt;
            legs.Head(40f, dt, 0.3f);
        }
    }

    (float bearing, float metres)? Food()
    {
        (float bearing, float metres, SceneObject _)? seen = eyes.Seen(SceneObject.FindGameObjectsWithTag("Food"), 30f);
        return seen is { } s ? (s.bearing, s.metres) : null;
    }

    void Click(Button button, string doing)
    {
        legs.Stop();
        Doing = doing;
        if (pressWait > 0f) return;
        Rect r = button.GetComponent<UIRect>()!.screenRect;
        input.Click(new Vector2(r.center.X, Screen.height - r.center.Y));
        pressWait = 1f;
    }
}
