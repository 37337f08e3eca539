using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The single ad component that lives across scenes: one operation per kind of advertisement. This build
/// has no advertising service, so each request is only logged as not shown.
/// </summary>
public sealed class Allads : Component
{
    public static Allads? instance;

    public override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    public void AdmobInt() => NotShown("AdMob interstitial");

    public void VideoNetworkAd() => NotShown("video network interstitial");

    static void NotShown(string ad) => DebugLog.Write($"no advertisement service on the desktop: no {ad}");
}
