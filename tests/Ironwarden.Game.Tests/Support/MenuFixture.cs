using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// The game's own menu scenes on a 1280 x 720 screen with a set clock and scripted input, as at the start of
/// a run. The gameplay scene is an empty stand-in, which keeps menu tests quick, unless the test asks for the
/// real one.
/// Nothing is built until <see cref="Load"/>, so a test sets the store first.
/// </summary>
sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly ScriptedInput input = new();
    public readonly ManualClock clock = new(new DateTime(2026, 6, 1, 12, 0, 0));
    public readonly World world;

    /// <param name="firstVisitOfRun">The main menu opens under the logo overlay, as on the first visit of a run.</param>
    /// <param name="realGameplay">The game's own "CrazyLevelScene" instead of an empty stand-in.</param>
    /// <param name="store">The save; a fresh one in memory when not given.</param>
    /// <param name="privacyAccepted">A fresh save has the privacy notices accepted, as on every start after the first.</param>
    public MenuFixture(bool firstVisitOfRun = false, bool realGameplay = false, ISettingsBackend? store = null, bool privacyAccepted = true)
    {
        ResetRunState();
        LogoPresetation.firstLaunch = firstVisitOfRun;
        world = new World(new WorldOptions { InputSource = input, Clock = clock, Store = store });
        if (privacyAccepted && store is null)
        {
            SettingsStore.SetInt("PrivacyPolicy", 1);
            SettingsStore.SetInt("privacypolicy", 1);
        }
        GameScenes.RegisterAll();
        if (!realGameplay) Scenes.Register(CrazyLevelScene.Name, () => new SceneObject("GameplayStandIn"));
    }

    /// <summary>What a fresh start of the program holds in the game's static fields.</summary>
    public static void ResetRunState()
    {
        gameplay.count = 0;
        gameplay.skipCounter = 0;
        gameplay.weapon = "Hammer";
        ChangeGadgets.weapon = "Shield";
        ChangeGadgets.PlayerTypeCount = 0;
        ChangeGadgets.HeadCount = 0;
        ChangeGadgets.ClothsCount = 0;
        ChangeGadgets.WeaponCount = 0;
        LogoPresetation.firstLaunch = true;
        Allads.instance = null;
        ChangeGadgetsUnlock.instance = null;
        timeR.instance = null;
        AudioManager.instance = null;
        AppSoundManager.ResetShared();
        HouseAds.live = null;
        CrossPromo.ins = null;
    }

    public void Load(string scene)
    {
        world.LoadScene(scene);
        Frames(1);
    }

    public IReadOnlyList<string> Log => world.log.Lines;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public SceneObject At(string path) => SceneUi.At(path);

    public T Get<T>(string path) where T : Component => SceneUi.Get<T>(path);

    /// <summary>Clicks a button the player can see and use, then runs a frame.</summary>
    public void Press(string path)
    {
        SceneUi.Press(path);
        Frames(1);
    }

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
