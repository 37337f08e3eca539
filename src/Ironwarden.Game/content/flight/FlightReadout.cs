using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The flight canvas's live numbers: the throttle lever, the speed, the selected weapon with its rounds, the lock, and the turn back at the map's edge.</summary>
sealed class FlightReadout : Component
{
    public Tranformation? forms;
    public Image? throttleFill;
    public Text? speed;
    public Text? altitude;
    public Text? weapon;
    public Image? weaponIcon;

    /// <summary>Shown while the flyer turns back at the edge of the map by itself.</summary>
    public SceneObject? edgeNotice;

    // What the texts show, so they are made again only when a shown figure changes, not every frame.
    (int rounded, bool negative) shownSpeed = (int.MinValue, false), shownAltitude = (int.MinValue, false);
    (FlyerWeapon, bool, bool, int, int, int, bool)? shownWeapon;
    static readonly NumberTexts SpeedTexts = new(n => $"SPEED {n} km/h", 0, 2000);
    static readonly NumberTexts AltitudeTexts = new(n => $"ALT {n} m", -500, 5000);

    /// <summary>Whether <paramref name="value"/> shows differently in whole units than last time.</summary>
    static bool Shown(ref (int rounded, bool negative) shown, float value)
    {
        // As "0" formats: halves away from zero.
        var now = ((int)MathF.Round(value, MidpointRounding.AwayFromZero), value < 0f);
        if (now == shown) return false;
        shown = now;
        return true;
    }

    public override void Update()
    {
        SceneObject? flyer = forms?.flyingRobo.At(gameplay.count);
        if (!flyer.Exists()) return;
        PlayerControllers? controls = flyer!.GetComponent<PlayerControllers>();
        FlyerWeapons? weapons = flyer.GetComponent<FlyerWeapons>();
        if (throttleFill is not null && controls is not null) throttleFill.fillAmount = controls.throttle;
        // What it really flies at: nothing while it hangs braked.
        float metres = flyer.GetComponent<Rigidbody>()?.velocity.Length() ?? 0f;
        float altitude = flyer.transform.position.Y;
        if (speed is not null && Shown(ref shownSpeed, metres * 3.6f)) speed.text = SpeedTexts.For(shownSpeed.rounded);
        if (this.altitude is not null && Shown(ref shownAltitude, altitude)) this.altitude.text = AltitudeTexts.For(shownAltitude.rounded);
        bool turning = flyer.GetComponent<FlightBounds>()?.turning == true;
        if (edgeNotice is not null && edgeNotice.activeSelf != turning) edgeNotice.SetActive(turning);
        if (weapon is null || weapons?.currentWeapon is not { } w) return;
        var state = (w, w.infiniteAmmo, w.reloading, (int)(w.reloadProgress * 100f), w.ammo, w.ammoMax, weapons.lockedTarget.Exists());
        if (state != shownWeapon)
        {
            shownWeapon = state;
            string rounds = w.infiniteAmmo ? "" : w.reloading ? $"  reloading {(int)(w.reloadProgress * 100f)}%" : $"  {w.ammo}/{w.ammoMax}";
            string locked = weapons.lockedTarget.Exists() ? "  LOCK" : "";
            weapon.text = w.name.ToUpperInvariant() + rounds + locked;
        }
        if (weaponIcon is not null && w.icon is not null && weaponIcon.sprite?.texture != w.icon) weaponIcon.sprite = Sprite.Create(w.icon);
    }
}
