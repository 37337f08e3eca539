using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Fetches the promotion feed once per run, at a scene load, and keeps its games across scenes. An empty
/// address (the default) means no request at all. The document is capped in size and time, read strictly,
/// and a record whose links are not web addresses is never kept.
/// </summary>
public sealed class CrossPromo : Component
{
    public const string Referrer = "&referrer=utm_source=VelkanStrider";

    public static CrossPromo? ins;

    public string url = "";
    /// <summary>This game's own store page; a record linking to it is never promoted.</summary>
    public string storePage = "";
    public float timeoutSeconds = 8f;
    public int maxDocumentBytes = 64 * 1024;
    public readonly List<Game> loadedGames = new();
    public bool isloaded;
    /// <summary>The games' pictures, kept across scenes with the list.</summary>
    public readonly PromoPictures pictures = new();

    bool fetching;
    bool toldNoAddress;

    public override void Awake()
    {
        if (ins.Exists() && ins != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        ins = this;
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    public override void OnEnable() => Scenes.sceneLoaded += OnSceneLoaded;

    public override void OnDisable() => Scenes.sceneLoaded -= OnSceneLoaded;

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    void OnSceneLoaded(string scene)
    {
        if (ins != this || fetching || loadedGames.Count > 0) return;
        if (string.IsNullOrWhiteSpace(url))
        {
            if (!toldNoAddress) DebugLog.Write("No promotion feed address is set: nothing is fetched");
            toldNoAddress = true;
            return;
        }
        if (!World.Current.platform.InternetReachable)
        {
            DebugLog.Write("No Internet Connection");
            return;
        }
        StartRoutine(Fetch());
    }

    IEnumerator Fetch()
    {
        fetching = true;
        HttpRequest request = Http.GetText(url, timeoutSeconds, maxDocumentBytes);
        yield return Wait.Until(() => request.isDone);
        fetching = false;
        HttpResult result = request.result!;
        if (result.isNetworkError || result.isHttpError || result.text.Length == 0)
        {
            DebugLog.Write(": Error: " + (result.error.Length > 0 ? result.error : "the feed is empty"));
            yield break;
        }
        Read(result.text);
    }

    /// <summary>Keeps the usable games of a feed document; a document of another shape keeps nothing.</summary>
    public void Read(string text)
    {
        Game[]? games = JsonHelper.FromJson<Game>(text, out int leftOut, out string error);
        if (games is null)
        {
            DebugLog.Write("The promotion feed was refused: " + error);
            return;
        }
        foreach (Game g in games)
        {
            if (g.Fault() is null) loadedGames.Add(g);
            else leftOut++;
        }
        if (leftOut > 0) DebugLog.Write($"The promotion feed: {leftOut} record(s) left out, not of the feed's shape or with links that are not web addresses");
        isloaded = true;
    }

    /// <summary>A random promoted game other than this one, or null when the feed holds no other.</summary>
    public Game? LoadGame()
    {
        List<Game> others = loadedGames.Where(g => g.GameLink != storePage).ToList();
        return others.Count == 0 ? null : others[Rand.Range(0, others.Count)];
    }
}
