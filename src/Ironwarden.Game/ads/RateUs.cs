using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The five-star rating panel: four or five stars lead to the store page, one to three to an e-mail to the
/// developers. The e-mail's subject and body are escaped into the link, so spaces, ampersands or a stray
/// "?" cannot change what the mail program is told.
/// </summary>
public sealed class RateUs : Component
{
    public SceneObject?[] stars = Array.Empty<SceneObject?>();
    public SceneObject? rateBtn;
    public SceneObject? commentBtn;
    public string mailto = "";
    public string subject = "";
    public string body = "";
    /// <summary>The store page of this game.</summary>
    public string storePage = "";

    public void StarsSelection(int number)
    {
        foreach (SceneObject? star in stars) star?.SetActive(false);
        for (int i = 0; i < Math.Min(number, stars.Length); i++) stars[i]?.SetActive(true);
        bool toStore = number > 3;
        rateBtn?.SetActive(toStore);
        commentBtn?.SetActive(!toStore);
    }

    public void RateFun() => World.Current.platform.OpenUrl(storePage);

    public void CommentFun()
    {
        if (mailto.Length == 0 || mailto.IndexOfAny(['?', '&', '#', '/', ' ', ':']) >= 0 || !mailto.Contains('@'))
        {
            DebugLog.Write($"Refused to write an e-mail: '{mailto}' is not a plain e-mail address");
            return;
        }
        string link = "mailto:" + mailto + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
        DebugLog.Write("url to open : " + link);
        World.Current.platform.OpenUrl(link);
    }
}
