using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// The real gameplay scene "CrazyLevelScene", headless on a fixed clock, with a scripted player who can be
/// told to walk to a place and to strike. The scenes it leads to are empty stand-ins unless the game has them.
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

    public WorldScene()
    {
        gameplay.count = 0;
        gameplay.skipCounter = 0;
        Allads.instance = null;
        ChangeGadgetsUnlock.instance = null;
        world = new World(new WorldOptions { InputSource = input, Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)) });
        foreach (string name in new[] { "InAppPurchase", "Loading", "MainMenu", "MainScene" }) Scenes.Register(name, () => { });
        GameScenes.RegisterAll();
        world.LoadScene(CrazyLevelScene.Name);
    }

    public IReadOnlyList<string> Log => world.log.Lines;

    /// <summary>Builds the scene and takes hold of the quest manager and the hero.</summary>
    public void Load()
    {
        Frames(1);
        qm = Component.FindObjectOfType<QuestManager>()!;
        controls = Component.FindObjectOfType<PlayerInputControllerC>()!;
        hero = controls.gameObject;
        heroStatus = hero.GetComponent<StatusC>()!;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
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
            Camera cam = Camera.main!;
            Vector3 forward = Vector3.Normalize(Vec.Flat(cam.transform.forward));
            var right = new Vector3(forward.Z, 0f, -forward.X);
            Vector3 way = Vector3.Normalize(to);
            Steer(new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, forward)));
            Frames(1);
        }
        Steer(Vector2.Zero);
        return false;
    }

    public bool WalkTo(Vector3 goal, float reach = 1f, float maxSeconds = 60f) => WalkTo(() => goal, reach, maxSeconds);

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
