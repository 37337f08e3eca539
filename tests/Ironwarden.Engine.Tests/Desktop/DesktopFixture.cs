using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// A world fed the way the desktop host feeds it: a device state mapped through the binding table, frame by
/// frame, with the on-screen controls of the demo (the walking joystick and the named buttons) on a canvas.
/// </summary>
sealed class DesktopFixture : IDisposable
{
    public readonly BindingTable bindings = new();
    public readonly HostSettings settings = new();
    public readonly DesktopInput input;
    public readonly World world;
    public readonly GameClicks game;

    public DesktopFixture()
    {
        input = new DesktopInput(new InputMapper(bindings, settings));
        world = new World(new WorldOptions { InputSource = input });
        bindings.ApplyTo(world.input.buttons);
        game = world.Add<GameClicks>("Game");
        world.MakeCurrent();
        var canvas = new SceneObject("Controls");
        canvas.AddComponent<Canvas>();
        var stick = new SceneObject("Stick", canvas.transform);
        stick.AddComponent<UIRect>().Place(UIAnchor.BottomLeft, new Vector2(40f, 40f), new Vector2(200f, 200f));
        stick.AddComponent<Image>();
        stick.AddComponent<Joystick>().joystickName = InputMapper.WalkingJoystick;
        string[] names = { "Jump", "Fire1", "Fire3", "Fire5", "Special", "Brake", "Throttle", "Vehicle" };
        for (int i = 0; i < names.Length; i++)
        {
            // In a row leftwards from the bottom-right corner, 40 units in, 80 square, 100 apart.
            var control = new SceneObject(names[i], canvas.transform);
            control.AddComponent<UIRect>().Place(UIAnchor.BottomRight, new Vector2(-40f - i * 100f, 40f), new Vector2(80f, 80f));
            control.AddComponent<Image>();
            control.AddComponent<TouchButton>().buttonName = names[i];
        }
        world.Step(WorldSteps.Frame);
    }

    public KeyboardMouseState state => input.state;

    /// <summary>One frame with the device state as <paramref name="hold"/> leaves it, the host's way.</summary>
    public void Frame(Action<KeyboardMouseState>? hold = null, bool cursorLocked = false)
    {
        hold?.Invoke(state);
        input.BeginFrame(world, cursorLocked);
        world.Step(WorldSteps.Frame);
    }

    /// <summary>Presses the left button at a point (pixels from the top-left, as the window reports) and lets go.</summary>
    public void ClickAt(Vector2 topLeft)
    {
        Frame(s =>
        {
            s.mousePosition = topLeft;
            s.mouse[0] = true;
        });
        Frame(s => s.mouse[0] = false);
        Frame();
    }

    public void Dispose() => world.Dispose();
}
