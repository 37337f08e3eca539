/*
 * Mode decides what each OnGUI pass draws and whether the player is active: playing sets the
 * player's Active flag, while the game-over and pause screens clear it and unlock the cursor
 * through Release. Start looks up the game manager, the player and its weapons, and a playing pass
 * that still has no player searches again. Escape leads from playing to paused, and both pause
 * buttons set Mode back to playing. This class reads Over but does not set it.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flight-combat overlay, drawn with the immediate-mode GUI: kills, score, armour and ammunition while
/// playing, and the game-over and pause screens.
/// </summary>
public sealed class GameUI : Component
{
    public const int Playing = 0;
    public const int Over = 1;
    public const int Paused = 2;

    public GuiSkin? skin;
    public Texture? Logo;

    /// <summary>0 playing, 1 game over, 2 paused.</summary>
    public int Mode;

    public GameManager? game;
    public PlayerControllers? play;
    public FlyerWeapons? weapon;

    /// <summary>
    /// Shared by all the text here, so a size or alignment stays in force until the next change;
    /// set both before drawing a new label.
    /// </summary>
    readonly GuiStyle label = new() { textColor = Color.white };

    public override void Start()
    {
        game = FindObjectOfType<GameManager>();
        FindPlayer();
    }

    /// <summary>
    /// The weapons come from the player's own object, so without a player both fields are null.
    /// </summary>
    void FindPlayer()
    {
        play = FindObjectOfType<PlayerControllers>();
        weapon = play?.GetComponent<FlyerWeapons>();
    }

    public override void OnGUI(Gui gui)
    {
        if (skin is not null) gui.skin = skin;
        int w = Screen.width, h = Screen.height;
        switch (Mode)
        {
            case Playing:
                if (Input.GetKeyDown(KeyCode.Escape)) Mode = Paused;
                if (play is null)
                {
                    // Nothing is drawn on this pass; returning here is what lets DrawPlaying use
                    // play without a null check.
                    FindPlayer();
                    return;
                }
                play.Active = true;
                DrawPlaying(gui, w, h);
                break;
            case Over:
                Release();
                Title(gui, "Game Over", w, h);
                if (gui.Button(new Rect(w / 2 - 150, h / 2 + 50, 300, 40), "Restart")) Scenes.Load(Scenes.ActiveName);
                if (gui.Button(new Rect(w / 2 - 150, h / 2 + 100, 300, 40), "Main menu")) Scenes.Load("Mainmenu");
                break;
            case Paused:
                Release();
                // Set again on every paused pass, so each way out must change Mode as well as
                // restore the time scale.
                Time.timeScale = 0f;
                Title(gui, "Pause", w, h);
                if (gui.Button(new Rect(w / 2 - 150, h / 2 + 50, 300, 40), "Resume"))
                {
                    Mode = Playing;
                    Time.timeScale = 1f;
                }
                if (gui.Button(new Rect(w / 2 - 150, h / 2 + 100, 300, 40), "Main menu"))
                {
                    Time.timeScale = 1f;
                    Mode = Playing;
                    Scenes.Load("Mainmenu");
                }
                break;
        }
    }

    void DrawPlaying(Gui gui, int w, int h)
    {
        label.fontSize = 30;
        label.alignment = TextAnchor.UpperLeft;
        gui.Label(new Rect(20, 20, 200, 50), "Kills " + (game?.Killed ?? 0), label);
        gui.Label(new Rect(20, 60, 200, 50), "Score " + (game?.Score ?? 0), label);
        label.alignment = TextAnchor.UpperRight;
        gui.Label(new Rect(w - 220, 20, 200, 50), "ARMOR " + (play!.GetComponent<FlyerDamage>()?.HP ?? 0), label);
        label.fontSize = 16;
        if (weapon?.currentWeapon is { } current)
        {
            if (current.icon is not null) gui.DrawTexture(new Rect(w - 100, h - 100, 80, 80), current.icon);
            if (!current.infiniteAmmo)
            {
                // reloadProgress counts down: with no ammo left, 0.25 shows "Reloading 75%", while
                // 0 shows the plain count.
                string ammo = current.ammo < 1 && current.reloadProgress > 0f
                    ? "Reloading " + (int)MathF.Floor((1f - current.reloadProgress) * 100f) + "%"
                    : current.ammo.ToString();
                gui.Label(new Rect(w - 230, h - 120, 200, 30), ammo, label);
            }
        }
        label.alignment = TextAnchor.UpperLeft;
        gui.Label(new Rect(20, h - 50, 250, 30), "R Mouse : Switch Guns C : Change Camera", label);
    }

    void Release()
    {
        if (play is not null) play.Active = false;
        Cursor.lockState = CursorLockMode.None;
    }

    /// <summary>
    /// The logo's top is 150 pixels above the centre and the text starts 10 below it, so a logo
    /// taller than 160 pixels runs into the text.
    /// </summary>
    void Title(Gui gui, string text, int w, int h)
    {
        label.fontSize = 30;
        label.alignment = TextAnchor.MiddleCenter;
        gui.Label(new Rect(0, h / 2 + 10, w, 30), text, label);
        if (Logo is not null) gui.DrawTexture(new Rect(w / 2 - Logo.width / 2, h / 2 - 150, Logo.width, Logo.height), Logo);
    }
}
