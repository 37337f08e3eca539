using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The real game scenes fed the way the desktop window feeds them, headless: the device state through the
/// binding table, and the cursor held or let go as the window holds it, a frame behind what the game asks.
/// </summary>
sealed class HostedPlay : IDisposable
{
    sealed class NoWindow : ICursorWindow
    {
        public void Lock() { }
        public void Unlock() { }
        public void Show() { }
        public void Hide() { }
    }

    public readonly BindingTable bindings = new();
    public readonly DesktopInput input;
    public readonly CursorControl cursor = new(new NoWindow());
    public readonly World world;

    public HostedPlay()
    {
        input = new DesktopInput(new InputMapper(bindings, new HostSettings()));
        world = new World(new WorldOptions { InputSource = input, Seed = 1 });
        world.MakeCurrent();
        bindings.ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
    }

    public KeyboardMouseState state => input.state;

    /// <summary>Loads the quest, lets its opening run, and closes the statement and the controls card as a player does.</summary>
    public QuestManager OpenQuest(int quest)
    {
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", quest);
        world.LoadScene(CrazyLevelScene.Name);
        Seconds(6.5f);
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        qm.StartOk();
        Frame();
        ClickAt(Centre(SceneObject.Find("ControlsCard")!.transform.Find("GotIt")!.gameObject));
        Seconds(0.5f);
        return qm;
    }

    /// <summary>One frame as the window runs it: the device state, the world, then the cursor the game asked for.</summary>
    public void Frame(Action<KeyboardMouseState>? hold = null)
    {
        hold?.Invoke(state);
        input.BeginFrame(world, cursor.isLocked);
        world.Step(WorldSteps.Frame);
        cursor.Apply(world.input.cursorLockState, world.input.cursorVisible, input.pointerWanted);
    }

    public void Seconds(float seconds)
    {
        for (float t = 0f; t < seconds; t += WorldSteps.Frame) Frame();
    }

    /// <summary>Moves the pointer to a point (pixels from the top-left), presses the left button there and lets go.</summary>
    public void ClickAt(Vector2 topLeft)
    {
        Frame(s => s.mousePosition = topLeft);
        Frame(s => s.mouse[0] = true);
        Frame(s => s.mouse[0] = false);
        Frame();
    }

    public void Tap(KeyCode key)
    {
        Frame(s => s.keys[(int)key] = true);
        Frame(s => s.keys[(int)key] = false);
    }

    /// <summary>Where a widget is drawn, in pixels from the top-left.</summary>
    public static Vector2 Centre(SceneObject widget) => widget.GetComponent<UIRect>()!.screenRect.center;

    public void Dispose() => world.Dispose();
}
