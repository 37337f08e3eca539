using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The chase camera widens its view as the flyer speeds up, so that speed shows even over open ground.</summary>
sealed class SpeedFov : Component
{
    public Rigidbody? target;
    public float slowFov = 65f;
    public float fastFov = 77f;

    /// <summary>Metres a second of cruising (no throttle) and of full throttle.</summary>
    public float cruise = 28f, top = 54f;

    /// <summary>How fast the view follows the speed, per second.</summary>
    const float Ease = 2f;

    public override void LateUpdate()
    {
        Camera? cam = GetComponent<Camera>();
        if (cam is null || target is null) return;
        float speed = target.velocity.Length();
        float goal = Mathf.Lerp(slowFov, fastFov, (speed - cruise) / (top - cruise));
        cam.fieldOfView += (goal - cam.fieldOfView) * Mathf.Clamp01(Ease * Time.deltaTime);
    }
}
