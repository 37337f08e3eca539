namespace Ironwarden.Game;

/// <summary>
/// A button the player holds, or, in toggle mode, presses once to turn on and once more to turn off. Its owner
/// turns it off (<see cref="Release"/>) when what it holds ends, and when the owner is switched off.
/// </summary>
public sealed class HoldOrToggle
{
    bool latched;

    public bool Read(bool toggle, bool held, bool pressed)
    {
        if (!toggle)
        {
            latched = false;
            return held;
        }
        if (pressed) latched = !latched;
        return latched;
    }

    public void Release() => latched = false;
}
