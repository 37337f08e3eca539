using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The loading screen: opens its configured scene in the background and shows how far it got.</summary>
public sealed class loadingscene : Component
{
    public SceneObject? loadobj;
    public string levelName = "Enter Scene Name";
    public SceneObject? loadingBarFiller;

    public override void Start() => StartRoutine(LoadLevel());

    IEnumerator LoadLevel()
    {
        SceneLoadOperation load = Scenes.LoadAsync(levelName);
        Image? bar = loadingBarFiller?.GetComponent<Image>();
        // An unknown scene is already logged by the loader; waiting on it would only spin.
        if (load.failed) yield break;
        while (!load.isDone)
        {
            if (bar is not null)
            {
                bar.fillAmount = load.progress;
                if (bar.fillAmount > 0.8f) bar.fillAmount = 1f;
            }
            yield return null;
        }
        DebugLog.Write("Loading complete");
        loadobj?.SetActive(false);
    }
}
