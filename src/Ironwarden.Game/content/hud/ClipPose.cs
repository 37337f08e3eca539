using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Poses a banner from its open and close clips: it unfolds while the open clip plays, folds away while
/// the close clip plays, and is folded before either has played. Folded, its widgets are switched off.
/// </summary>
sealed class ClipPose : Component
{
    public ClipAnimation? openAnimation;
    public string openClip = "";
    public ClipAnimation? closeAnimation;
    public string closeClip = "";

    bool? shownLast;

    public override void LateUpdate()
    {
        AnimationState? open = openAnimation?[openClip];
        AnimationState? close = closeAnimation?[closeClip];
        float unfold = close is { enabled: true } ? 1f - close.phase
            : open is { enabled: true } ? open.phase
            : 0f;
        unfold = Mathf.Clamp01(unfold);
        transform.localScale = new Vector3(1f, unfold, 1f);
        bool shown = unfold > 0.01f;
        if (shown == shownLast) return;
        shownLast = shown;
        foreach (Graphic g in GetComponentsInChildren<Graphic>(true)) g.enabled = shown;
    }
}
