using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The flight canvas's live numbers: the throttle lever, the speed, the selected weapon with its rounds, the lock, and the turn back at the map's edge.</summary>
sealed class FlightReadout : Component
{
    public Tranformation? forms;
    public Image? throttleFill;
    public Text? speed;
    public Text? weapon;
    public Image? weaponIcon;

    /// <summary>Shown while the flyer turns back at the edge of the map by itself.</summary>
    public SceneObject? edgeNotice;

    public override void Update()
    {
        SceneObject? flyer = forms?.flyingRobo.At(gameplay.count);
        if (!flyer.Exists()) return;
        PlayerControllers? controls = flyer!.GetComponent<PlayerControllers>();
        FlyerWeapons? weapons = flyer.GetComponent<FlyerWeapons>();
        if (throttleFill is not null && controls is not null) throttleFill.fillAmount = controls.throttle;
        // What it really flies at: nothing while it hangs braked.
        float metres = flyer.GetComponent<Rigidbody>()?.velocity.Length() ?? 0f;
        if (speed is not null) speed.text = $"SPEED {metres * 3.6f:0} km/h    ALT {flyer.transform.position.Y:0} m";
        bool turning = flyer.GetComponent<FlightBounds>()?.turning == true;
        if (edgeNotice is not null && edgeNotice.activeSelf != turning) edgeNotice.SetActive(turning);
        if (weapon is null || weapons?.currentWeapon is not { } w) return;
        string rounds = w.infiniteAmmo ? "" : w.reloading ? $"  reloading {(int)(w.reloadProgress * 100f)}%" : $"  {w.ammo}/{w.ammoMax}";
        string locked = weapons.lockedTarget.Exists() ? "  LOCK" : "";
        weapon.text = w.name.ToUpperInvariant() + rounds + locked;
        if (weaponIcon is not null && w.icon is not null && weaponIcon.sprite?.texture != w.icon) weaponIcon.sprite = Sprite.Create(w.icon);
    }
}
