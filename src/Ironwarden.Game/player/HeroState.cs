using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The body the hero is in.</summary>
public enum HeroForm { Walking, Flying, Driving }

/// <summary>What can take the hero's controls away for a while; each is let go by what took it.</summary>
public enum HeroHold { Opening, Pause, GameOver, Win, Panel, Furious, FinishCamera }

/// <summary>
/// The one owner of the hero's form and of what holds it: beside the form switcher and the quest manager, it
/// shows the controls of the form the hero is in and no other's, and none while anything holds the hero (an
/// opening, a pause, a panel, a game over...). Holds nest: a pause during the opening gives back the opening,
/// not the controls. It also brings the hero back to its walker from any form, as a revive needs.
/// </summary>
public sealed class HeroState : Component
{
    readonly HashSet<HeroHold> holds = new();

    /// <summary>The hero state of the game manager, made there the first time it is asked for.</summary>
    public static HeroState On(SceneObject gameManager) => gameManager.GetComponent<HeroState>() ?? gameManager.AddComponent<HeroState>();

    Tranformation? forms => GetComponent<Tranformation>();
    QuestManager? quests => GetComponent<QuestManager>();
    dogsactive? dogs => GetComponent<dogsactive>();

    public HeroForm form => forms switch
    {
        { flying: true } => HeroForm.Flying,
        { driving: true } => HeroForm.Driving,
        _ => HeroForm.Walking,
    };

    /// <summary>Something holds the hero: its controls are hidden and its keys do nothing.</summary>
    public bool held => holds.Count > 0;

    public bool Holds(HeroHold hold) => holds.Contains(hold);

    public void Hold(HeroHold why)
    {
        holds.Add(why);
        HideControls();
        // The quest takes the hero over: what the walker was doing on its own (the furious marks, the rope's
        // aim) ends, where a pause or a panel only waits.
        if (why is HeroHold.Opening or HeroHold.GameOver or HeroHold.Win && dogs?.germanshepherds is { } walker)
        {
            walker.GetComponent<FuriousAttack>()?.StandDown();
            walker.GetComponent<ropegenerator>()?.LetGo();
        }
    }

    /// <summary>Lets go of one hold; the controls come back once nothing else holds the hero.</summary>
    public void Release(HeroHold why)
    {
        holds.Remove(why);
        if (holds.Count == 0) ShowControls();
    }

    /// <summary>
    /// Lets go of a hold and leaves the controls to whoever shows them piece by piece (the controls tutorial): the
    /// keys answer again, and what shows is theirs to say.
    /// </summary>
    public void Lift(HeroHold why) => holds.Remove(why);

    /// <summary>The controls of the hero's form, and no other form's; nothing while the hero is held.</summary>
    public void ShowControls()
    {
        if (held)
        {
            HideControls();
            return;
        }
        HeroForm now = form;
        Tranformation? t = forms;
        bool walking = now == HeroForm.Walking;
        quests?.canvas?.SetActive(true);
        quests?.CFPP?.SetActive(walking);
        t?.MainControl?.SetActive(walking);
        // On foot the holder shows the stick and, with the walker in play, its camera rig.
        if (walking) dogs?.enableComponents();
        else dogs?.joysticks?.SetActive(false);
        t?.RopeButton?.SetActive(walking);
        t?.Aim?.SetActive(walking);
        t?.Fly?.SetActive(walking);
        t?.Walk?.SetActive(now == HeroForm.Flying);
        t?.flyingCtrlCanvas?.SetActive(now == HeroForm.Flying);
        t?.carCanvas?.SetActive(now == HeroForm.Driving);
        if (!walking) t?.Drive?.SetActive(false);
        // Shown by the car's speed each frame while driving.
        if (now != HeroForm.Driving) t?.WalkFromDrive?.SetActive(false);
    }

    void HideControls()
    {
        Tranformation? t = forms;
        quests?.canvas?.SetActive(false);
        quests?.CFPP?.SetActive(false);
        dogs?.disableComponents();
        t?.flyingCtrlCanvas?.SetActive(false);
        t?.carCanvas?.SetActive(false);
    }

    /// <summary>
    /// Out of the air or the car at once, onto the walker: a flyer comes down to the ground under it, a driver
    /// gets out beside the car. Nothing pending from a switch is left to run after.
    /// </summary>
    public void BackToWalking()
    {
        Tranformation? t = forms;
        if (t is null) return;
        t.StopAllRoutines();
        if (t.flying) t.Land();
        else if (t.driving) t.getOutOfVehicle();
        ShowControls();
    }
}
