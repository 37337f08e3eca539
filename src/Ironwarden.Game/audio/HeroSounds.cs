using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The walking hero's own sounds from its own source, heard from where it stands: a footstep each stride
/// while it moves on the ground (strides come faster as it runs), and a bite when a meal starts.
/// </summary>
public sealed class HeroSounds : Component
{
    public AudioClip? step;
    public AudioClip? bite;
    public ClipAnimation? clips;
    public string eatClip = "";
    /// <summary>Metres a stride covers.</summary>
    public float strideLength = 1.4f;

    CharacterController? body;
    AudioSource? voice;
    float travelled;
    bool wasEating;

    public override void Start()
    {
        body = GetComponent<CharacterController>();
        voice = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (voice is null) return;
        bool eating = clips is not null && eatClip.Length > 0 && clips.IsPlaying(eatClip);
        if (eating && !wasEating) voice.PlayOneShot(bite);
        wasEating = eating;

        if (body is null || !body.isGrounded) return;
        float speed = new System.Numerics.Vector2(body.velocity.X, body.velocity.Z).Length();
        if (speed < 0.5f)
        {
            travelled = strideLength * 0.7f;
            return;
        }
        travelled += speed * Time.deltaTime;
        if (travelled < strideLength) return;
        travelled = 0f;
        voice.PlayOneShot(step, Math.Min(1f, 0.5f + speed / 16f));
    }
}
