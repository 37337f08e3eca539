using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The single ad component that lives across scenes: one operation per kind of advertisement.</summary>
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

    public void AdmobInt() => DebugLog.Write("no advertisement service on the desktop: no AdMob interstitial");

    public void VideoNetworkAd() => DebugLog.Write("no advertisement service on the desktop: no video network interstitial");
}
