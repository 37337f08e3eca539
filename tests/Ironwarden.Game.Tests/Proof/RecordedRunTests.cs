/*
 * Plays quest 0 once with live input while writing each frame to a temporary file, then rebuilds a
 * world from that file and compares the two outcomes. Record returns the save digest, the hero's
 * position and the frame count; Replay returns the same digest and position plus the saved quest
 * number. The file is the only link between the two halves, so start time, seed, store contents
 * and starting scene must come from its header.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// Quest 0 from a new save, played by the HUD-guided player through the mouse, the walking controls and
/// the statement's OK button, recorded to a file and replayed into a fresh world from that file alone.
/// </summary>
public class RecordedRunTests
{
    [Fact]
    public void A_recorded_quest_replays_to_the_same_win_the_same_place_and_the_same_save()
    {
        string file = Path.Combine(Path.GetTempPath(), $"ironwarden-replay-{Guid.NewGuid():N}.iwr");
        try
        {
            (string save, Vector3 heroAt, int frames) = Record(file);
            // The file must hold exactly as many frames as the writer counted, which is settled
            // before the replay relies on it.
            Assert.Equal(frames, ReplayReader.Check(file));

            (string replayed, Vector3 replayedAt, int quest) = Replay(file);
            Assert.Equal(1, quest);
            // Positions are compared without a tolerance, so even a tiny drift in the simulation
            // fails here.
            Assert.Equal(heroAt, replayedAt);
            Assert.Equal(save, replayed);
        }
        finally
        {
            File.Delete(file);
        }
    }

    static (string save, Vector3 heroAt, int frames) Record(string file)
    {
        using var scene = new WorldScene();
        SettingsStore.SetInt("newTutorial", 1);
        var clock = (ManualClock)scene.world.clock;
        // The header takes the clock and store as they stand before the scene loads, which is the
        // state the replay starts from.
        var writer = new ReplayWriter(file, ReplayHeader.Of(CrazyLevelScene.Name, 0, clock.Now, scene.world.store));
        scene.afterFrame = () =>
        {
            // Each frame's input is written before the clock moves on, and the step length is
            // constant, so replayed time advances as recorded time did.
            writer.Write(new ReplayFrame(WorldScene.Frame, scene.world.screen.width, scene.world.screen.height, scene.world.screen.settingsScreenOpen), scene.world.input.Current);
            clock.Advance(TimeSpan.FromSeconds(WorldScene.Frame));
        };
        scene.Load();
        // Waits up to 900 frames for the statement's OK button, then one more before its rectangle
        // is read.
        for (int i = 0; i < 900 && SceneUi.Find("InfoBox/Card/Ok") is not { activeInHierarchy: true }; i++) scene.Frames(1);
        scene.Frames(1);
        Rect ok = SceneUi.At("InfoBox/Card/Ok").GetComponent<UIRect>()!.screenRect;
        // The vertical coordinate is flipped for the mouse: with a height of 720, a centre at 100
        // is clicked at 620.
        scene.input.Click(new Vector2(ok.center.X, scene.world.screen.height - ok.center.Y));
        scene.Frames(3);
        Assert.True(scene.qm.questStarted());

        var player = new HudGuidedPlayer(scene);
        Assert.True(player.Play(90f) < 90f, "not won in 90 s:\n" + string.Join("\n", player.trace));
        for (int i = 0; i < 600 && SettingsStore.GetInt("Quest") == 0; i++) scene.Frames(1);
        Assert.True(SettingsStore.GetInt("Quest") == 1, "no win saved:\n" + string.Join("\n", player.trace));
        // Closed before returning, because the caller reads the file next.
        writer.Dispose();
        return (StoreDigest.Of(scene.world.store), scene.hero.transform.position, writer.Frames);
    }

    static (string save, Vector3 heroAt, int quest) Replay(string file)
    {
        using var input = new ReplayInput(new ReplayReader(file));
        MenuFixture.ResetRunState();
        var clock = new ManualClock(input.Header.Start);
        using var world = new World(new WorldOptions { InputSource = input, Clock = clock, Store = input.Header.MakeStore(), Seed = input.Header.Seed });
        // These scenes get empty builders, so their names can be loaded without building anything;
        // only the gameplay scene is real.
        foreach (string name in new[] { "InAppPurchase", "Loading", "MainMenu", "MainScene" }) Scenes.Register(name, () => { });
        Scenes.Register(CrazyLevelScene.Name, CrazyLevelScene.Build);
        world.LoadScene(input.Header.Scene);
        while (input.Advance(out ReplayFrame frame)) RecordedStep.Run(world, clock, frame);
        Assert.Empty(world.log.Exceptions);
        SceneObject hero = Component.FindObjectOfType<PlayerInputControllerC>()!.gameObject;
        return (StoreDigest.Of(world.store), hero.transform.position, world.store.GetInt("Quest"));
    }
}
