using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The career bot's mouse hand: it moves the pointer across the screen to a button where the button is drawn,
/// at a person's pace, and presses and lets go there. While the game holds the cursor for mouse look the window
/// reports the pointer at the screen's centre, so the hand first holds the pointer key (which lets the cursor
/// go, from the centre) and lets go of it once the click is made or given up.
/// Positions are pixels from the bottom-left, as the engine's mouse has them.
/// </summary>
public sealed class BotHand
{
    /// <summary>How fast the pointer crosses the screen, in pixels a second.</summary>
    const float Speed = 2000f;

    /// <summary>Over a button this long without it lighting up: something is drawn over it.</summary>
    const float CoveredAfter = 0.3f;

    public enum Outcome { Busy, Clicked, Covered }

    readonly ScriptedInput input;
    Vector2 at;
    Button? aimedAt;
    float overFor;
    int pressedFrames;
    bool pointerKey, used;

    public BotHand(ScriptedInput input) => this.input = input;

    /// <summary>Where the pointer is, as the window would report it.</summary>
    public Vector2 Pointer => at;

    /// <summary>Whether the pointer shows: the game does not hold the cursor, or the pointer key lets it go.</summary>
    public bool Shown => !Held || pointerKey;

    static bool Held => Cursor.lockState == CursorLockMode.Locked;

    /// <summary>
    /// One frame of clicking <paramref name="button"/>: holds the pointer key when needed, moves towards the
    /// button's drawn rectangle, presses once over it and lets go two frames later.
    /// </summary>
    public Outcome Click(Button button, World world, float dt)
    {
        used = true;
        if (button != aimedAt)
        {
            aimedAt = button;
            overFor = 0f;
            pressedFrames = 0;
            input.ReleaseMouse();
        }
        if (pressedFrames > 0)
        {
            // Let go over the button: the click is made.
            if (++pressedFrames < 3) return Outcome.Busy;
            input.ReleaseMouse();
            aimedAt = null;
            return Outcome.Clicked;
        }
        if (Held && !pointerKey)
        {
            // The window lets the cursor go where it held it.
            input.Press(KeyCode.Tab).PlaceMouse(at = Centre);
            pointerKey = true;
            return Outcome.Busy;
        }
        Rect drawn = button.GetComponent<UIRect>()!.screenRect;
        if (!Over(drawn))
        {
            var goal = new Vector2(drawn.center.X, Screen.height - drawn.center.Y);
            Vector2 way = goal - at;
            float step = Speed * dt;
            at = way.Length() <= step ? goal : at + way / way.Length() * step;
            input.MoveMouse(at);
            overFor = 0f;
            return Outcome.Busy;
        }
        if (world.ui.hoveredObject is not { } hovered || (hovered != button.gameObject && !hovered.transform.IsChildOf(button.transform)))
        {
            overFor += dt;
            return overFor > CoveredAfter ? Outcome.Covered : Outcome.Busy;
        }
        input.PressMouse();
        pressedFrames = 1;
        return Outcome.Busy;
    }

    /// <summary>The end of the bot's frame: a hand that clicked nothing in it rests.</summary>
    public void EndFrame()
    {
        if (!used) Rest();
        used = false;
    }

    /// <summary>
    /// Between clicks: lets go of the pointer key, and keeps the pointer where the window would report it
    /// (at the centre while the game holds the cursor).
    /// </summary>
    void Rest()
    {
        if (aimedAt is not null)
        {
            input.ReleaseMouse();
            aimedAt = null;
        }
        if (pointerKey)
        {
            input.Release(KeyCode.Tab);
            pointerKey = false;
        }
        if (Held) input.PlaceMouse(at = Centre);
    }

    static Vector2 Centre => new(Screen.width / 2f, Screen.height / 2f);

    bool Over(Rect drawn) => drawn.Contains(new Vector2(at.X, Screen.height - at.Y));
}
