using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The quest cutscene player on the cutscene camera.</summary>
public sealed class CutsceneManager : Component
{
    public int questNo;

    /// <summary>
    /// The quest manager waits <paramref name="time"/> itself. The camera flights come with the story
    /// scenes; until then the wait passes with no shot.
    /// </summary>
    public void StartCutscene(int quest, float time) => questNo = quest;
}
