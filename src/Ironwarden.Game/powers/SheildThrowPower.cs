using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The thrown shield: "Special" (held) or J throws the shield from the hero's back. The hero stands for
/// the throw; the shield flies out and comes back, and is on the back again 2.5 s after the press.
/// </summary>
public sealed class SheildThrowPower : Component
{
    public PlayerAbilities? playerAbility;
    public Template? shield;
    public AudioClip? shieldSound;
    public SceneObject? currentShield;
    public bool allowShoot = true;
    public dogsactive? dogsActiveScript;
    public Animator? anim;
    public Transform? attackPoint;
    public int str;
    public int matk;
    public SceneObject? bulletShootout;

    public override void Start()
    {
        attackPoint = GetComponent<AttackTriggerC>()?.attackPoint;
        StatusC? status = GetComponent<StatusC>();
        // Both attack values are read once here, so later changes to the hero's status do not
        // reach the thrown shield.
        str = status?.addAtk ?? 0;
        matk = status?.matk ?? 0;
        SceneObject? manager = GetComponent<Manager>()?.gameManager;
        if (manager is not null && playerAbility is null)
        {
            playerAbility = manager.GetComponent<PlayerAbilities>();
            dogsActiveScript = manager.GetComponent<dogsactive>();
        }
        // Must follow the manager lookup above, which may supply dogsActiveScript; without a model
        // from it, the first animator among the children is used.
        anim = dogsActiveScript?.MainModel?.GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        // The worn shield belongs to the hero selected by gameplay.count.
        if (playerAbility is not null) currentShield = playerAbility.playerItems.At(gameplay.count)?.GetComponent<ItemManager>()?.shield;
    }

    public override void Update()
    {
        if (Time.timeScale == 0f || !allowShoot || PowerInput.Held(this) || !PowerInput.Throw()) return;
        StartRoutine(shieldthrow());
    }

    /// <summary>The throw holds the stick and the next throw; a throw cut short lets both go and puts the shield back.</summary>
    public IEnumerator shieldthrow()
    {
        anim?.Play("GiantGrabThrow2");
        allowShoot = false;
        dogsActiveScript?.HaltJoystick();
        try
        {
            yield return Wait.Seconds(1f);
            currentShield?.SetActive(false);
            if (shield is not null && attackPoint is not null)
            {
                bulletShootout = SceneObject.Instantiate(shield, attackPoint.position, attackPoint.rotation);
                bulletShootout.GetComponent<BulletStatusC>()?.Setting(str, matk, CombatSides.Player, gameObject);
            }
            yield return Wait.Seconds(1.5f);
        }
        finally
        {
            allowShoot = true;
            dogsActiveScript?.FreeJoystick();
            currentShield?.SetActive(true);
        }
    }
}
