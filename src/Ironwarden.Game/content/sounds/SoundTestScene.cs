/*
 * Builds the sound test screen in one pass: a listener, a grid of clip buttons, an engine for the
 * 3D test and the control buttons. Build only wires things up; the buttons call Play, ToggleOrbit
 * and StopAll on one SoundTest component, which is given its audio sources, label and orbiter
 * here. The grid follows GameClips.Names, so a new recipe there gets a button without a change
 * here.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>"SoundTest": a button for every clip the game has, the circling engine, and the way back to the menu.</summary>
static class SoundTestScene
{
    public const string Name = "SoundTest";

    public static void Build()
    {
        GameClips.EnsureRegistered();
        var ear = new SceneObject("Listener") { tag = "MainCamera" };
        ear.AddComponent<Camera>();
        ear.AddComponent<AudioListener>();

        SceneObject screen = MenuStyle.Screen("SoundTestCanvas");
        MenuStyle.Box(screen, "Backdrop", UIAnchor.Center, Vector2.Zero, Vector2.Zero, MenuStyle.PanelDeep).GetComponent<UIRect>()!.Stretch();
        MenuStyle.Label(screen, "Title", "SOUND TEST", 48, UIAnchor.TopLeft, new Vector2(48f, -28f), new Vector2(600f, 60f), TextAnchor.MiddleLeft, MenuStyle.Amber);

        var host = new SceneObject("SoundTest");
        SoundTest test = host.AddComponent<SoundTest>();
        test.effects = host.AddComponent<AudioSource>();
        test.effects.playOnAwake = false;
        // Looping is a setting of the whole source, so loops get their own and one-shot effects
        // keep the other.
        test.loops = host.AddComponent<AudioSource>();
        test.loops.playOnAwake = false;
        test.loops.loop = true;
        test.nowPlaying = MenuStyle.Label(screen, "NowPlaying", "Click a sound to hear it; a loop plays until clicked again.", 22, UIAnchor.Top,
            new Vector2(0f, -100f), new Vector2(1100f, 34f), TextAnchor.MiddleCenter, MenuStyle.Cream);

        string[] names = GameClips.Names.ToArray();
        const int columns = 4;
        var size = new Vector2(270f, 50f);
        for (int i = 0; i < names.Length; i++)
        {
            // A copy per pass: the click handler captures it, whereas capturing i would leave
            // every button with the loop's final value.
            string name = names[i];
            // Four columns 282 apart have three gaps, so x starts at -423 and ends at 423; the -3
            // must change with the column count. Rows step down by 60: clip 20 lands in column 0,
            // row 5, at y = -100.
            var at = new Vector2(-3 * (size.X + 12f) / 2f + i % columns * (size.X + 12f), 200f - i / columns * (size.Y + 10f));
            AudioClip clip = GameClips.Get(name);
            MenuStyle.Button(screen, "Play " + name, $"{name}  {clip.length:0.0} s", UIAnchor.Center, at, size, () => test.Play(name), ButtonLook.Secondary);
        }

        var engine = new SceneObject("Orbiter");
        AudioSource engineVoice = engine.AddComponent<AudioSource>();
        engineVoice.clip = GameClips.Get("engine");
        engineVoice.spatialBlend = 1f;
        engine.AddComponent<EngineSound>().topSpeed = 25f;
        // Switched off once set up, so the engine is not heard when the scene opens; the test
        // keeps its transform for later.
        engine.SetActive(false);
        test.orbiter = engine.transform;

        MenuStyle.Button(screen, "Orbit", "ENGINE ROUND YOU (3D)", UIAnchor.BottomLeft, new Vector2(48f, 40f), new Vector2(330f, 54f), test.ToggleOrbit);
        MenuStyle.Button(screen, "StopAll", "STOP ALL", UIAnchor.BottomLeft, new Vector2(392f, 40f), new Vector2(200f, 54f), test.StopAll, ButtonLook.Light);
        MenuStyle.Button(screen, "Back", "BACK [Esc]", UIAnchor.BottomRight, new Vector2(-48f, 40f), new Vector2(200f, 54f), () => Scenes.Load("MainMenu"),
            ButtonLook.Light);
    }
}
