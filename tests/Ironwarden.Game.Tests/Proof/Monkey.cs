/*
 * Feeds a world with random input for as long as a caller keeps calling Act, one random action or
 * none per call. Act draws a number that selects the kind of action, and the helpers carry it out
 * on the scripted input. Held keys and buttons are tracked in two sets, so that a toggle knows
 * which way to go and LetGo can release them. Many of the actions are also noted in a short queue
 * that can be printed when a run fails.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// Random input from one seed: keys of the binding table held and let go, the mouse moved, clicked and
/// turned, the pad's stick, look axes and buttons, and now and then a click on a widget that shows.
/// Escape comes rarely, so the monkey gets deep into a scene before it leaves it.
/// </summary>
sealed class Monkey
{
    /// <summary>
    /// Escape is deliberately absent, since it has its own small share in Act.
    /// </summary>
    static readonly KeyCode[] Keys =
    {
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.Space, KeyCode.LeftControl, KeyCode.LeftAlt, KeyCode.LeftShift, KeyCode.Return, KeyCode.Tab,
        KeyCode.F, KeyCode.E, KeyCode.B, KeyCode.G, KeyCode.R, KeyCode.L, KeyCode.J, KeyCode.H, KeyCode.Q, KeyCode.Z,
        KeyCode.V, KeyCode.X, KeyCode.C, KeyCode.T, KeyCode.K, KeyCode.Keypad8, KeyCode.Keypad4, KeyCode.Keypad2, KeyCode.Keypad6,
    };

    static readonly string[] PadButtons = { "Jump", "Fire1", "Fire2", "Fire3", "Fire5", "Special", "Brake" };

    readonly World world;
    readonly ScriptedInput input;
    readonly Random random;
    readonly HashSet<KeyCode> held = new();
    readonly HashSet<string> heldButtons = new();

    public Monkey(World world, ScriptedInput input, int seed)
    {
        this.world = world;
        this.input = input;
        // The seed fixes the sequence of draws. Adding, removing or reordering a draw anywhere in
        // the class changes what an existing seed plays.
        random = new Random(seed);
    }

    /// <summary>What the monkey did last, for a failure message.</summary>
    public readonly Queue<string> recent = new();

    /// <summary>Changes the input for the next frame.</summary>
    public void Act()
    {
        // The limits are cumulative percentages: 0 to 17 toggles a key, 18 and 19 tap Escape, and
        // so on. From 62 up nothing changes, so on 38 calls in 100 the input stays as it was.
        int roll = random.Next(100);
        if (roll < 18) Toggle(Keys[random.Next(Keys.Length)]);
        else if (roll < 20) Tap(KeyCode.Escape);
        else if (roll < 30) input.MoveMouseBy(new Vector2(Spread(60f), Spread(40f)));
        else if (roll < 34) input.MoveMouse(new Vector2(random.Next(world.screen.width), random.Next(world.screen.height)));
        else if (roll < 38) Note($"mouse {(random.Next(2) == 0 ? "down" : "up")}", () => { if (random.Next(2) == 0) input.PressMouse(random.Next(3)); else input.ReleaseMouse(random.Next(3)); });
        else if (roll < 40) input.Scroll(Spread(2f));
        else if (roll < 46) input.SetStick(new Vector2(Spread(1f), Spread(1f)));
        else if (roll < 50) input.SetAxis("Mouse X", Spread(2f)).SetAxis("Mouse Y", Spread(2f));
        else if (roll < 54) ToggleButton(PadButtons[random.Next(PadButtons.Length)]);
        else if (roll < 57) input.SetJoystick("Move_Turn_Joystick1", new Vector2(Spread(1f), Spread(1f)));
        else if (roll < 58) input.Tilt(new Vector3(Spread(1f), Spread(1f), Spread(1f)));
        else if (roll < 61) ClickWidget();
        else if (roll < 62) LetGo();
    }

    /// <summary>Lets go of everything held.</summary>
    public void LetGo()
    {
        // The sets are cleared only after both loops, as a set must not be changed while it is
        // enumerated. Mouse buttons are not tracked, so all three are released regardless.
        foreach (KeyCode k in held) input.Release(k);
        foreach (string b in heldButtons) input.ReleaseButton(b);
        held.Clear();
        heldButtons.Clear();
        for (int b = 0; b < 3; b++) input.ReleaseMouse(b);
        input.ReleaseJoystick("Move_Turn_Joystick1").SetStick(Vector2.Zero).SetAxis("Mouse X", 0f).SetAxis("Mouse Y", 0f).Tilt(Vector3.Zero);
    }

    void Toggle(KeyCode key)
    {
        // Remove reports whether the key was held, so one call both tests and updates the set.
        if (held.Remove(key)) input.Release(key);
        else
        {
            held.Add(key);
            input.Press(key);
        }
        Note($"{key} {(held.Contains(key) ? "down" : "up")}");
    }

    void Tap(KeyCode key)
    {
        // Forgets the key before tapping it, so a later toggle would press it and not try to
        // release it.
        held.Remove(key);
        input.Tap(key);
        Note($"tap {key}");
    }

    void ToggleButton(string name)
    {
        if (heldButtons.Remove(name)) input.ReleaseButton(name);
        else
        {
            heldButtons.Add(name);
            input.PressButton(name);
        }
    }

    void ClickWidget()
    {
        // The list may hold widgets that are disabled or have no UIRect. Drawing one of those ends
        // the turn without a click, and no other is tried.
        IReadOnlyList<Selectable> all = world.ui.selectables.Items;
        if (all.Count == 0) return;
        Selectable s = all[random.Next(all.Count)];
        if (!s.isActiveAndEnabled || s.GetComponent<UIRect>() is not { } rect) return;
        Vector2 at = rect.screenRect.center;
        // Widget rectangles and the mouse count Y from opposite edges, so it is flipped: on a
        // screen 1080 high, a centre at 100 is clicked at 980.
        input.Click(new Vector2(at.X, world.screen.height - at.Y));
        Note($"click {s.gameObject.name}");
    }

    void Note(string what, Action? act = null)
    {
        // The action runs before the entry is written, so the entry carries the scene that is
        // active afterwards. The queue keeps the last 30 entries and drops the oldest.
        act?.Invoke();
        recent.Enqueue($"{Scenes.ActiveName}: {what}");
        if (recent.Count > 30) recent.Dequeue();
    }

    /// <summary>
    /// Maps a draw from 0 up to 1 onto -size up to size: 0.75 with size 60 gives 30.
    /// </summary>
    float Spread(float size) => (float)(random.NextDouble() * 2.0 - 1.0) * size;
}
