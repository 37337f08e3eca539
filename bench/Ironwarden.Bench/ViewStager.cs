using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// Once the opening is over, puts the hero where a view needs it (the camera comes along on a jump that long),
/// turns it to show the hound from the side or front, and wakes the enemy groups a fight view asks for.
/// </summary>
sealed class ViewStager : Component
{
    public Vector3? place;
    public float yaw;

    /// <summary>Degrees the hero turns in place after the camera has settled behind it: 90 side, 180 front.</summary>
    public float turn;

    /// <summary>The enemy groups to wake, picked off the quest manager.</summary>
    /// <summary>How far the orbit camera stands, when the view wants it nearer than the player's default.</summary>
    public float? zoom;

    /// <summary>Shows the night set-up while keeping the hero's camera, for the city after dark.</summary>
    public bool night;

    /// <summary>Lets the snow fall over the hero's spot at once instead of after the clear spell.</summary>
    public bool snow;

    /// <summary>Seconds the hero trots across the view once the camera has settled, leaving its paw prints.</summary>
    public float trot;

    public Func<QuestManager, SceneObject?>[] wake = Array.Empty<Func<QuestManager, SceneObject?>>();

    int frames = -1;
    OpeningCloser? opening;
    QuestManager? qm;

    public bool done => frames > 30 + (int)(trot * 60f);

    public override void Update()
    {
        // Kept once found: a search walks the whole world, and what it costs is not the view's.
        opening ??= FindObjectOfType<OpeningCloser>();
        if (opening?.done != true) return;
        qm ??= FindObjectOfType<QuestManager>();
        if (qm?.player is not { } hero) return;
        frames++;
        if (frames == 0)
        {
            if (place is { } at)
            {
                // Stand on whatever ground is there, flat or raised.
                if (Physics.Raycast(at + new Vector3(0f, 80f, 0f), Vector3.UnitY * -1f, out RaycastHit ground, 160f)) at.Y = ground.point.Y + 0.1f;
                hero.transform.SetPositionAndRotation(at, Quat.Euler(0f, yaw, 0f));
                if (hero.GetComponent<Rigidbody>() is { } body) body.velocity = Vector3.Zero;
            }
            foreach (Func<QuestManager, SceneObject?> group in wake) group(qm)?.SetActive(true);
            if (night && FindObjectOfType<DayNight>() is { Night: { } dark } dayNight)
            {
                dayNight.Day?.SetActive(false);
                dark.SetActive(true);
                dayNight.NightCam?.SetActive(false);
            }
            if (snow && FindObjectOfType<WeatherSystem>() is { snow: { } flakes } weather)
            {
                weather.StopAllRoutines();
                flakes.transform.position = new Vector3(hero.transform.position.X, flakes.transform.position.Y, hero.transform.position.Z);
                flakes.SetActive(true);
            }
            if (zoom is { } near && FindObjectOfType<OrbitCamera>() is { } orbit) orbit.distance = near;
        }
        if (trot > 0f && frames > 30 && Camera.main is { } eye)
        {
            // Across the camera's view, so the trail lies beside the hero rather than under the camera.
            Vector3 across = Vector3.Normalize(new Vector3(eye.transform.right.X, 0f, eye.transform.right.Z));
            hero.transform.SetPositionAndRotation(hero.transform.position + across * 3f * Time.deltaTime, Quat.LookRotation(across));
        }
        if (frames == 20 && turn != 0f) hero.transform.rotation = Quat.Euler(0f, hero.transform.eulerAngles.Y + turn, 0f);
    }
}
