using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The home panel: puts the hero to sleep, and sends the mate and the child away or calls them back.</summary>
public sealed class HomePopUp : Component
{
    public CompanionAiC? aifriend;

    /// <summary>The three playable characters; the active one is taken on the first frame.</summary>
    public List<SceneObject?> playerList = new() { null, null, null };

    public SceneObject? Mate;
    public SceneObject? Child;
    public SceneObject? player;
    public bool startFlow = true;
    public Button? leaveCallButton;
    public Button? sleepWakeUpButton;
    public bool sleep;

    public override void Start() => aifriend = FindObjectOfType<CompanionAiC>();

    public override void Update()
    {
        if (!startFlow) return;
        player = playerList.LastActive(3) ?? player;
        startFlow = false;
    }

    public void SleepWakeUp() => player?.GetComponent<PlayerInputControllerC>()?.Sleep();

    public void LeaveCallMate()
    {
        if (Mate is null || Child is null)
        {
            DebugLog.Write("Please assign mate and child object in HomePopUp script");
            return;
        }
        CompanionAiC? mate = Mate.GetComponent<CompanionAiC>();
        CompanionAiC? child = Child.GetComponent<CompanionAiC>();
        bool anyFollowing = mate?.following == true || child?.following == true;
        if (mate is not null) mate.following = !anyFollowing;
        if (child is not null) child.following = !anyFollowing;
        Text? label = leaveCallButton?.GetComponentInChildren<Text>(true);
        if (label is not null) label.text = anyFollowing ? "Call" : "Leave";
    }
}
