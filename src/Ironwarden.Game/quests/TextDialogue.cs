namespace Ironwarden.Game;

/// <summary>Four lines of text: the description of a character record.</summary>
public sealed class TextDialogue
{
    public string textLine1 = "";
    public string textLine2 = "";
    public string textLine3 = "";
    public string textLine4 = "";
}
