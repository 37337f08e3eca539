using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Plays one of the sound manager's effects each time a watched object comes into view (a claimed reward's notice).</summary>
sealed class PlayWhenShown : Component
{
    public SceneObject? watched;
    public int effect;

    bool wasShown;

    public override void Start() => wasShown = watched is { activeSelf: true };

    public override void Update()
    {
        bool shown = watched is { activeSelf: true };
        if (shown && !wasShown) AppSoundManager.Get().PlaySfx(effect);
        wasShown = shown;
    }
}
