using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One selectable character: its name, look, template and description.</summary>
public sealed class PlayerData
{
    public string playerName = "";
    public Texture? playerIcon;
    public Template? playerPrefab;
    public TextDialogue description = new();
}
