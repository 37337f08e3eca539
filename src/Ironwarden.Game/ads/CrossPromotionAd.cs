using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A clickable picture of one promoted game, chosen at random when its scene starts. It stays invisible
/// and ignores clicks until a real picture has been downloaded and decoded; a click opens the game's web page.
/// </summary>
public sealed class CrossPromotionAd : Component
{
    public AdType adType = AdType.Native;
    public RawImage? Icon;
    public Button? button;
    public Game? currentGame;
    /// <summary>Shown with the picture: says what it is.</summary>
    public SceneObject? caption;
    /// <summary>The picture is shown at its own size, but never larger than this box.</summary>
    public Vector2 maxSize = new(160f, 160f);
    public float timeoutSeconds = 8f;
    public int maxPictureBytes = 512 * 1024;

    public override void Awake()
    {
        if (GetComponent<Image>() is { } plain) SceneObject.Destroy(plain);
        Icon = GetComponent<RawImage>() ?? gameObject.AddComponent<RawImage>();
        button = GetComponent<Button>();
        Icon.raycastTarget = false;
        Icon.color = Icon.color.WithAlpha(0f);
        caption?.SetActive(false);
    }

    public override void OnEnable() => button?.onClick.AddListener(GameLink);

    public override void OnDisable() => button?.onClick.RemoveListener(GameLink);

    public override void Start()
    {
        if (!CrossPromo.ins.Exists() || !CrossPromo.ins!.isloaded) return;
        currentGame = CrossPromo.ins.LoadGame();
        if (currentGame is not null) StartRoutine(Download(currentGame.PictureFor(adType)));
    }

    /// <summary>The feed's kept picture, or its download and decoding off the main thread; the texture is taken here, on the main thread.</summary>
    IEnumerator Download(string link)
    {
        Task<PromoPicture> fetching = CrossPromo.ins!.pictures.Get(link, currentGame!.GameId, timeoutSeconds, maxPictureBytes);
        yield return Wait.Until(() => fetching.IsCompleted);
        PromoPicture picture = fetching.Result;
        if (Icon is null) yield break;
        if (picture.texture is null)
        {
            DebugLog.Write(picture.error);
            yield break;
        }
        Icon.texture = picture.texture;
        float scale = Math.Min(1f, Math.Min(maxSize.X / picture.texture.width, maxSize.Y / picture.texture.height));
        Icon.rectTransform.sizeDelta = new Vector2(picture.texture.width, picture.texture.height) * scale;
        Icon.raycastTarget = true;
        Icon.color = Icon.color.WithAlpha(1f);
        caption?.SetActive(true);
    }

    public void GameLink()
    {
        if (currentGame is null || Icon is null || !Icon.raycastTarget) return;
        string link = currentGame.GameLink + CrossPromo.Referrer;
        // Only web pages: the feed is outside input and must not open a mail, a file or a program.
        if (!Game.IsWebLink(currentGame.GameLink))
        {
            DebugLog.Write($"Refused to open the promoted game's link: it is not an http or https address");
            return;
        }
        World.Current.platform.OpenUrl(link);
    }
}
