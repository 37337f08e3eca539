namespace Ironwarden.Game;

/// <summary>
/// The texts of whole numbers in one format ("SPEED {0} km/h"), each made once: a readout that changes every
/// frame shows them without making a string a frame. Numbers far out of the expected range are made every time,
/// so a runaway value cannot fill the memory.
/// </summary>
public sealed class NumberTexts
{
    readonly Func<int, string> format;
    readonly int lowest, highest;
    readonly string?[] made;

    public NumberTexts(Func<int, string> format, int lowest, int highest)
    {
        this.format = format;
        this.lowest = lowest;
        this.highest = highest;
        made = new string?[highest - lowest + 1];
    }

    public string For(int value) =>
        value < lowest || value > highest ? format(value) : made[value - lowest] ??= format(value);
}
