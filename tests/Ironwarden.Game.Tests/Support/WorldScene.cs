using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// The real gameplay scene "CrazyLevelScene", headless on a fixed clock, with a scripted player who can be
/// told to walk to a place and to strike. The scenes it leads to are empty stand-ins.
/// Nothing runs until the first step, so a test sets the store first.
/// </summary>
sealed class WorldScene : IDisposable
{
    public const float Frame = 1f / 60f;
    const string Walking = "Move_Turn_Joystick1";

    public readonly ScriptedInput input = new();
    public readonly World world;

    public QuestManager qm = null!;
    public SceneObject hero = null!;
    public StatusC heroStatus = null!;
    public PlayerInputControllerC controls = null!;

    /// <summary>With <paramref name="hound"/> the scene is built for that hero index of the selection.</summary>
    public WorldScene(int hound = 0)
    {
        world = GameplayWorld.Create(input);
        gameplay.count = hound;
        Scenes.Register(CrazyLevelScene.Name, CrazyLevelScene.Build);
        world.LoadScene(CrazyLevelScene.Name);
    }

    public IReadOnlyList<string> Log => world.log.Lines;

    /// <summary>The scene built at a quest of the career, past the controls tutorial.</summary>
    public static WorldScene Loaded(int quest)
    {
        var scene = new WorldScene();
        SettingsStore.SetInt("Quest", quest);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        return scene;
    }

    /// <summary>The scene at a quest of the career, its opening over and its statement closed.</summary>
    public static WorldScene Playing(int quest)
    {
        WorldScene scene = Loaded(quest);
        scene.StartPlaying();
        return scene;
    }

    /// <summary>Builds the scene and takes hold of the quest manager and the hero.</summary>
    public void Load()
    {
        Frames(1);
        qm = Component.FindObjectOfType<QuestManager>()!;
        controls = Component.FindObjectOfType<PlayerInputControllerC>()!;
        hero = controls.gameObject;
        heroStatus = hero.GetComponent<StatusC>()!;
    }

    /// <summary>Called after every frame the scene steps (a test that listens to the sound renders it here).</summary>
    public Action? afterFrame;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            world.Step(Frame);
            afterFrame?.Invoke();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Plays the quest's opening and closes what it shows (the controls tutorial or the statement): the quest is under way.</summary>
    public void StartPlaying()
    {
        Seconds(4.1f);
        if (!SettingsStore.HasKey("newTutorial")) qm.InfoAfterTutorial();
        Seconds(2.1f);
        qm.StartOk();
        Frames(1);
    }

    /// <summary>Steers with the walking controls towards the goal until the hero is within reach; false when time runs out.</summary>
    public bool WalkTo(Func<Vector3?> goal, float reach, float maxSeconds)
    {
        for (int frame = 0; frame < maxSeconds / Frame; frame++)
        {
            Vector3? at = goal();
            if (at is null) break;
            Vector3 to = Vec.Flat(at.Value - hero.transform.position);
            if (to.Length() <= reach)
            {
                Steer(Vector2.Zero);
                return true;
            }
            SteerTowards(Vector3.Normalize(to));
            Frames(1);
        }
        Steer(Vector2.Zero);
        return false;
    }

    public bool WalkTo(Vector3 goal, float reach = 1f, float maxSeconds = 60f) => WalkTo(() => goal, reach, maxSeconds);

    /// <summary>Steers towards the target for a few frames, as a player turns to what is beside or behind the hero.</summary>
    void Face(Transform target)
    {
        for (int frame = 0; frame < 15; frame++)
        {
            Vector3 to = Vec.Flat(target.position - hero.transform.position);
            if (to.LengthSquared() < 1e-4f || Vector3.Dot(Vector3.Normalize(to), hero.transform.forward) > 0.9f) break;
            SteerTowards(Vector3.Normalize(to));
            Frames(1);
        }
        Steer(Vector2.Zero);
    }

    void SteerTowards(Vector3 way)
    {
        Camera cam = Camera.main!;
        Vector3 forward = Vector3.Normalize(Vec.Flat(cam.transform.forward));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Steer(new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, forward)));
    }

    void Steer(Vector2 axis)
    {
        if (axis == Vector2.Zero) input.ReleaseJoystick(Walking);
        else input.SetJoystick(Walking, axis);
        input.SetStick(axis);
    }

    /// <summary>One strike with "Fire1" (the on-screen button and its key), and the frames its swing takes.</summary>
    public void Strike()
    {
        input.PressButton("Fire1").Press(KeyCode.LeftControl);
        Frames(1);
        input.ReleaseButton("Fire1").Release(KeyCode.LeftControl);
        Seconds(0.35f);
    }

    /// <summary>Walks up to each living enemy of the group in turn, nearest first, and strikes until it falls (or until <paramref name="done"/>).</summary>
    public void FightAll(SceneObject group, float maxSeconds = 240f, Func<bool>? done = null)
    {
        float until = Time.time + maxSeconds;
        done ??= () => qm.Amount.All(a => a <= 0);
        while (Time.time < until && !done())
        {
            StatusC? enemy = group.GetComponentsInChildren<StatusC>().Where(e => !e.dead)
                .OrderBy(e => Vector3.Distance(e.transform.position, hero.transform.position)).FirstOrDefault();
            if (enemy is null || !hero.activeSelf) return;
            // Well inside the blow's reach, and not so close that a body in between stops the walk for good.
            const float reach = 1.8f;
            for (int blow = 0; blow < 8 && enemy.Exists() && !enemy.dead; blow++)
                if (WalkTo(() => enemy.Exists() && !enemy.dead ? enemy.transform.position : null, reach, 30f))
                {
                    Face(enemy.transform);
                    Strike();
                }
        }
    }

    public void Press(KeyCode key)
    {
        input.Tap(key);
        Frames(1);
    }

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
