namespace Ironwarden.Game;

/// <summary>One target of a quest: the name that counts and how many times it must be counted.</summary>
public sealed class Kill
{
    public string name = "Target Info";

    /// <summary>A dead character's scene-object name, "Meat", or the name of a vehicle to park; compared exactly.</summary>
    public string target = "";

    public int amount;
}
