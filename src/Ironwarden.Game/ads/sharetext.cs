using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The share button: hands a line about the game to the system's share action; on the desktop that is the clipboard, and the notice says so.</summary>
public sealed class sharetext : Component
{
    public string message = "";
    /// <summary>Tells the player what happened, for a few seconds.</summary>
    public Text? notice;
    public float noticeSeconds = 3f;

    float shownFor;

    public void shareText()
    {
        bool shared = World.Current.platform.Share(message);
        if (notice is null) return;
        notice.text = shared ? "Copied to the clipboard: paste it anywhere to share." : "Could not share: no clipboard is available.";
        notice.gameObject.SetActive(true);
        shownFor = 0f;
    }

    public override void Update()
    {
        if (notice is null || !notice.gameObject.activeSelf) return;
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= NoticeTime.AtLeast(noticeSeconds, notice.text)) notice.gameObject.SetActive(false);
    }
}
