using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The clip names every creature model answers to, and the clip component that carries them.</summary>
public static class CreatureClips
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Attack = "attack";
    public const string Hurt = "hurt";

    /// <summary>Adds the four clips; a hurt plays over the others on a layer of its own.</summary>
    public static ClipAnimation AddTo(SceneObject model)
    {
        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        clips.AddClip(Idle, 2.4f, WrapMode.Loop);
        clips.AddClip(Walk, 0.7f, WrapMode.Loop);
        clips.AddClip(Attack, 0.55f, WrapMode.Once);
        clips.AddClip(Hurt, 0.35f, WrapMode.Once).layer = 10;
        clips.clip = clips.GetClip(Idle);
        return clips;
    }
}
