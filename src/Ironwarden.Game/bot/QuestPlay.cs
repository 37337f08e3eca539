using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// What the career bot does while a quest is under way, chosen each frame from what the HUD shows: fights
/// the enemies the minimap marks, follows the compass or the minimap's target mark, eats when the eat prompt
/// shows, sleeps when the home panel offers it, looks round for food in view. Each of these waits for the
/// bot's reaction time once what it answers to shows.
/// </summary>
public sealed class QuestPlay
{
    const float FightRange = 16f;
    static readonly string[] QuestCars = { "MafiaCar", "RobbersCar", "Taxi" };

    readonly ScriptedInput input;
    readonly BotEyes eyes;
    readonly BotLegs legs;
    readonly BotHand hand;
    readonly BotReflex reflex;
    readonly BotWheel wheel;
    readonly BotPilot pilot;
    float eatWait, pressWait, driveWait, stillFor;
    readonly HashSet<SceneObject> outOfReach = new();
    readonly List<(float time, Vector3 at)> trail = new();
    Vector3? ambush;
    float clock, waited;
    readonly Dictionary<SceneObject, float> walkedAt = new();

    /// <summary>What appears on the screen and is reacted to, besides the buttons themselves.</summary>
    static readonly object Foe = new(), FoeOnMap = new(), Target = new(), Marker = new(), Pickup = new(), Car = new();

    public QuestPlay(ScriptedInput input, BotEyes eyes, BotLegs legs, BotHand hand, BotReflex reflex)
    {
        this.input = input;
        this.eyes = eyes;
        this.legs = legs;
        this.hand = hand;
        this.reflex = reflex;
        wheel = new BotWheel(input);
        pilot = new BotPilot(input);
    }

    /// <summary>What the bot was doing last, for its log.</summary>
    public string Doing { get; private set; } = "";

    public void Reset()
    {
        Doing = "";
        legs.Stop();
        legs.ClearSidesteps();
        wheel.Stop();
        pilot.Stop();
        outOfReach.Clear();
        walkedAt.Clear();
        trail.Clear();
        (ambush, waited) = (null, 0f);
    }

    public void Step(float dt)
    {
        eatWait -= dt;
        pressWait -= dt;
        driveWait -= dt;
        if (eyes.Speedometer() is { } kmh)
        {
            AtTheWheel(kmh, dt);
            return;
        }
        wheel.Stop();
        if (eyes.Flyer is { } flyer)
        {
            Doing = "flying";
            legs.Stop();
            Vector3? marked = eyes.Marked(flyer);
            if (marked is not null && !reflex.Ready(Marker)) marked = null;
            pilot.Fly(flyer, marked, flyer.gameObject.GetComponent<FlyerWeapons>(), eyes.NearestEnemy()?.bearing);
            return;
        }
        pilot.Stop();
        if (eyes.Left("Drone") > 0)
        {
            // The drones are fought in the air: FLY.
            legs.Stop();
            Doing = "taking off";
            if (driveWait <= 0f)
            {
                input.Tap(KeyCode.V);
                driveWait = 5f;
            }
            return;
        }
        if (eyes.Left("Sleep") > 0 && BotEyes.ShownButton("Sleep Button") is { } sleep)
        {
            Click(sleep, dt, "sleeping");
            return;
        }
        if (eyes.hud?.Eat is { activeInHierarchy: true } prompt && eyes.Left("Meat") > 0)
        {
            legs.Stop();
            Doing = "eating";
            if (reflex.Ready(prompt) && eatWait <= 0f)
            {
                input.Tap(KeyCode.G);
                eatWait = 1.2f;
            }
            return;
        }
        OnFoot(dt);
    }

    /// <summary>Whether what is left of the quest is a car to bring somewhere: the car's counter, with the others done.</summary>
    bool CarLeft()
    {
        bool car = false;
        foreach (var (name, left) in eyes.Counters())
        {
            if (left <= 0) continue;
            if (Array.IndexOf(QuestCars, name) < 0) return false;
            car = true;
        }
        return car;
    }

    /// <summary>Drives to the compass's mark, or into the free parking bay once it is in view.</summary>
    void AtTheWheel(float kmh, float dt)
    {
        legs.Stop();
        // A car that will not move for all the gas and backing out: out, and in again, as a player would.
        stillFor = kmh < 1f ? stillFor + dt : 0f;
        if (stillFor > 15f && driveWait <= 0f)
        {
            Doing = "getting out of a car that will not move";
            wheel.Stop();
            input.TapButton("Vehicle");
            (stillFor, driveWait) = (0f, 2f);
            return;
        }
        (float bearing, float metres)? goal = eyes.Target();
        if (eyes.Shows("Taxi") && eyes.Seen(SceneObject.FindGameObjectsWithTag("Parking"), 45f) is { } bay && reflex.Ready(bay.thing))
        {
            Doing = "parking";
            goal = (bay.bearing, bay.metres);
        }
        else Doing = "driving to the target";
        if (goal is { } g && eyes.Car is { } car) wheel.Drive(car, g.bearing, g.metres, kmh, dt);
        else wheel.Stop();
    }

    void OnFoot(float dt)
    {
        if (CarLeft() && eyes.QuestCar() is { } car && reflex.Ready(Car))
        {
            if (BotEyes.ShownButton("Drive") is { } drive)
            {
                Click(drive, dt, "getting in");
                return;
            }
            Meet(car, dt);
            return;
        }
        (float bearing, float metres)? enemy = eyes.NearestEnemy();
        if (enemy is { } e && e.metres < FightRange && reflex.Ready(Foe))
        {
            Doing = "fighting";
            legs.Fight(e.bearing, e.metres, dt);
            return;
        }
        legs.LetGoOfLock();
        if (eyes.Pickup() is { } pickup && reflex.Ready(Pickup))
        {
            Doing = "going for the pick-up on the minimap";
            legs.Head(pickup.bearing, dt);
            return;
        }
        (float bearing, float metres)? target = eyes.Target();
        if (target is not null && !reflex.Ready(Target)) target = null;
        if (eyes.Left("Meat") > 0 && (target is null || target.Value.metres < 20f) && Food(dt) is { } seen)
        {
            Doing = $"going for food in view {seen.metres:0.0} m away";
            legs.Head(seen.bearing, dt, seen.metres < 3f ? 0.4f : 1f);
            return;
        }
        if (target is { } t && t.metres > 2f)
        {
            Doing = "following the target";
            legs.Head(t.bearing, dt);
        }
        else if (enemy is { } far && reflex.Ready(FoeOnMap))
        {
            Doing = "heading for the enemies on the minimap";
            legs.Head(far.bearing, dt);
        }
        else
        {
            // At the mark with nothing to do: look round, stepping slowly.
            Doing = "looking round";
            legs.Head(40f, dt, 0.3f);
        }
    }

    /// <summary>
    /// Goes to the quest's car. A car that drives on (the mafia car circling its block) is met on its track:
    /// the bot waits where the car passed a few seconds ago, in its lane, and the car stops in front of it.
    /// </summary>
    void Meet((float bearing, float metres) car, float dt)
    {
        clock += dt;
        if (eyes.QuestCarAt() is { } at)
        {
            if (trail.Count == 0 || clock - trail[^1].time > 0.5f) trail.Add((clock, at));
            if (trail.Count > 40) trail.RemoveAt(0);
        }
        bool moving = trail.Count >= 2 && Vec.Flat(trail[^1].at - trail[^2].at).Length() > 1f;
        if (!moving || car.metres < 8f)
        {
            Doing = "going to the quest's car";
            legs.Head(car.bearing, dt);
            return;
        }
        // Where it was four seconds ago: on its way round, it comes by there again.
        (float time, Vector3 at) spot = trail.FindLast(p => clock - p.time >= 4f);
        if (spot.time == 0f && spot.at == Vector3.Zero)
        {
            Doing = "watching the quest's car";
            legs.Head(car.bearing, dt, 0.3f);
            return;
        }
        ambush ??= spot.at;
        (float bearing, float metres) there = eyes.Towards(ambush.Value);
        if (there.metres > 1.5f)
        {
            Doing = "going to stand in the quest car's lane";
            legs.Head(there.bearing, dt);
        }
        else
        {
            Doing = "waiting in the quest car's lane";
            legs.Stop();
            legs.Turn(car.bearing);
            waited += dt;
            // It did not come by: it took another way; wait elsewhere.
            if (waited > 40f) (ambush, waited) = (null, 0f);
        }
    }

    /// <summary>The nearest food in view that the bot has not given up on: food it walked at for long without the eat prompt is out of reach.</summary>
    (float bearing, float metres)? Food(float dt)
    {
        (float bearing, float metres, SceneObject thing)? seen = eyes.Seen(SceneObject.FindGameObjectsWithTag("Food").Where(f => !outOfReach.Contains(f)), 30f);
        if (seen is not { } s) return null;
        float tried = walkedAt.GetValueOrDefault(s.thing) + dt;
        walkedAt[s.thing] = tried;
        if (tried > 10f) outOfReach.Add(s.thing);
        return reflex.Ready(s.thing) ? (s.bearing, s.metres) : null;
    }

    /// <summary>Stops and clicks the button with the pointer, once it has shown for the reaction time.</summary>
    void Click(Button button, float dt, string doing)
    {
        legs.Stop();
        Doing = doing;
        if (!reflex.Ready(button) || pressWait > 0f || hand.Click(button, World.Current, dt) != BotHand.Outcome.Clicked) return;
        pressWait = 1f;
        DebugLog.Write($"Bot: clicked {button.name} at {hand.Pointer} while {doing}");
    }
}
