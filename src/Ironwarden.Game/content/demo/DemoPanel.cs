using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The demo's little game: the stamina bar drains while walking, "Fire1" throws sparks, "Special" turns
/// day into night and back (the dial shows how much of either is left), and the button drops a crate in front of the walker.
/// </summary>
sealed class DemoPanel : Component
{
    static readonly Color DaySky = new(0.52f, 0.72f, 0.95f);
    static readonly Color NightSky = new(0.05f, 0.07f, 0.16f);
    static readonly Color DayAmbient = new(0.42f, 0.44f, 0.5f);
    static readonly Color NightAmbient = new(0.1f, 0.12f, 0.22f);

    public DemoWalker? walker;
    public Light? sun;
    public Image? staminaBar;
    public Image? dayDial;
    public Text? status;
    public ParticleEmitter? sparks;
    public AudioSource? effects;
    public AudioClip? sparkSound;
    public AudioClip? dropSound;
    public Material? crateMaterial;

    /// <summary>The lamps' lights: on from dusk to dawn.</summary>
    public Light[] lamps = Array.Empty<Light>();

    /// <summary>Seconds a day or a night lasts unless "Special" cuts it short.</summary>
    public float halfDay = 90f;

    float stamina = 0.8f;
    float timeLeft = 0.7f;
    float dusk;
    bool night;
    int crates;

    public override void Update()
    {
        float effort = walker?.effort ?? 0f;
        stamina = Mathf.Clamp01(stamina + (effort > 0.1f ? -0.12f * effort : 0.2f) * Time.deltaTime);
        if (staminaBar is not null) staminaBar.fillAmount = stamina;

        if (TouchControls.GetButtonDown("Fire1") && walker is not null && sparks is not null)
        {
            sparks.transform.position = walker.transform.position + walker.transform.forward * 1.2f + Vec.up;
            sparks.Emit(40);
            effects?.PlayOneShot(sparkSound, 0.7f);
        }
        timeLeft -= Time.deltaTime / halfDay;
        if (TouchControls.GetButtonDown("Special") || timeLeft <= 0f)
        {
            night = !night;
            timeLeft = 1f;
        }
        dusk = Mathf.Clamp01(dusk + (night ? 0.5f : -0.5f) * Time.deltaTime);
        RenderSettings.skyColor = Color.Lerp(DaySky, NightSky, dusk);
        RenderSettings.fogColor = Color.Lerp(DaySky, NightSky, dusk);
        RenderSettings.ambientLight = Color.Lerp(DayAmbient, NightAmbient, dusk);
        if (sun is not null) sun.intensity = Mathf.Lerp(1.1f, 0.15f, dusk);
        foreach (Light lamp in lamps) lamp.enabled = dusk > 0.3f;
        if (dayDial is not null)
        {
            dayDial.fillAmount = timeLeft;
            dayDial.color = night ? new Color(0.55f, 0.65f, 1f) : new Color(1f, 0.8f, 0.3f);
        }

        if (status is not null)
            status.text = $"{(night ? "Night" : "Day")}  ·  {crates} crates dropped";
    }

    /// <summary>An immediate-mode button too, so both kinds of UI are on show: it brings the walker home.</summary>
    public override void OnGUI(Gui gui)
    {
        if (walker is null) return;
        var place = new Rect(Screen.width * 0.5f - 90f, Screen.height - 58f, 180f, 40f);
        if (!gui.Button(place, "Back to the start")) return;
        walker.transform.position = new Vector3(0f, 1f, 0f);
        effects?.PlayOneShot(dropSound, 0.5f);
    }

    /// <summary>The button's click: a crate falls in front of the walker.</summary>
    public void DropCrate()
    {
        if (walker is null) return;
        var crate = new SceneObject("Dropped crate");
        crate.transform.position = walker.transform.position + walker.transform.forward * 2f + Vec.up * 4f;
        crate.transform.rotation = Quat.Euler(15f, crates * 37f, 10f);
        crate.AddComponent<MeshRenderer>().sharedMaterial = crateMaterial;
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>().mass = 2f;
        crates++;
        effects?.PlayOneShot(dropSound);
    }
}
