using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One row of a measurement table: a name, then each value to four places.</summary>
public sealed class Result : Component
{
    public string Name = "";
    public List<double> Values = new();

    public override void OnGUI(Gui gui)
    {
        gui.BeginHorizontal();
        gui.LayoutLabel(Name, 400f);
        foreach (double value in Values) gui.LayoutLabel(string.Format("{0:0.0000}", value), 120f);
        gui.EndHorizontal();
    }
}
