namespace Ironwarden.Game;

/// <summary>One entry of the quest catalogue.</summary>
public sealed class AllQuests
{
    public string name = "Quest";

    /// <summary>Shown in the quest's info box and info panel.</summary>
    public string statement = "";

    public List<Kill> targets = new() { new(), new(), new(), new(), new() };
}
