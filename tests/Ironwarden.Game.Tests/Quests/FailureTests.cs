/*
 * Fails quests in a GameFixture, by killing the hero or letting the countdown expire, and checks
 * the panels, the time scale and the saved settings that follow. Deaths go through Die, after
 * which gameplay.skipCounter decides between the game-over panel and the skip offer. House-ad
 * consent then decides whether Skip opens a rewarded card or grants the skip at once. Settings and
 * the catalogue are filled before StartPlaying, because the quest that starts is taken from them.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class FailureTests
{
    /// <summary>
    /// The counter traces the alternation: the first death takes it from 0 to 1 and shows game
    /// over, the second takes it back to 0 and shows the skip offer, the third makes it 1 again.
    /// Each death needs a living hero, hence the Revive clicks in between.
    /// </summary>
    [Fact]
    public void Deaths_alternate_the_game_over_panel_and_the_skip_offer_and_revival_brings_the_hero_back_into_play()
    {
        using var f = new GameFixture();
        AdService.instance.SetUserConsent(true);
        HouseAdsBuilder.Build();
        f.StartPlaying();

        Die(f);
        Assert.True(f.gameOver.activeSelf);
        Assert.False(f.skipPopUp.activeSelf);
        Assert.Equal(1, gameplay.skipCounter);
        Assert.True(f.qm.death);
        // At this scale a real second moves the game on by only a millisecond, so the world all
        // but stands still behind the panel until Revive restores 1.
        Assert.Equal(0.001f, Time.timeScale);
        Assert.False(f.hud.activeSelf);
        // Switched off, not destroyed, so the panel can bring it back.
        Assert.True(f.hero.Exists());
        Assert.False(f.hero.activeSelf);
        // Assert.Single demands exactly one body and hands it back, so that its removal by the
        // revival can be checked below.
        SceneObject body = Assert.Single(f.world.Objects, o => o.name == "HeroBody(Clone)");

        GameFixture.Click(f.gameOver, "Revive");
        f.Frames(1);
        Assert.True(f.hero.activeSelf);
        Assert.Equal(f.heroStatus.maxHealth, f.heroStatus.health);
        Assert.False(f.heroStatus.dead);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.gameOver.activeSelf);
        Assert.False(body.Exists());
        Assert.True(f.hud.activeSelf);
        Assert.True(f.controls.activeSelf);
        Assert.True(f.joystick.activeSelf);
        // Revival resumes the quest that was running; it does not end it.
        Assert.True(f.qm.questStarted());

        Die(f);
        Assert.True(f.skipPopUp.activeSelf);
        Assert.False(f.gameOver.activeSelf);
        Assert.Equal(0, gameplay.skipCounter);

        // The rewarded card closed at once: no video watched, the no-video notice, then the game-over panel.
        GameFixture.Click(f.skipPopUp, "Skip");
        HouseAds.live!.CloseRewarded();
        Assert.False(f.skipPopUp.activeSelf);
        Assert.True(f.noVideoPopUp.activeSelf);
        GameFixture.Click(f.noVideoPopUp, "Ok");
        Assert.False(f.noVideoPopUp.activeSelf);
        Assert.True(f.gameOver.activeSelf);
        // Quest 0 is the one being played, so a granted skip would have stored 1 here. Closing the
        // card early must leave the career where it was.
        Assert.Equal(0, SettingsStore.GetInt("Quest"));

        GameFixture.Click(f.gameOver, "Revive");
        Die(f);
        Assert.True(f.gameOver.activeSelf);
        Assert.Equal(1, gameplay.skipCounter);
    }

    /// <summary>
    /// Quest 4 with the counter at 1 makes the very first death bring the skip offer; the granted
    /// skip then stores 5 under both Quest and SavedQuest.
    /// </summary>
    [Fact]
    public void A_watched_video_saves_the_next_quest_without_coins_or_unlocks_and_the_scene_starts_it()
    {
        using var f = new GameFixture();
        SettingsStore.SetInt("Quest", 4);
        gameplay.skipCounter = 1;
        f.StartPlaying();
        Die(f);
        Assert.True(f.skipPopUp.activeSelf);

        // No consent to house ads: the skip is a plain button and granted at once.
        GameFixture.Click(f.skipPopUp, "Skip");
        Assert.Contains("No rewarded video: house ads are off, so the reward is given at once", f.Log);
        Assert.False(f.skipPopUp.activeSelf);
        Assert.Equal(5, SettingsStore.GetInt("Quest"));
        Assert.Equal(5, SettingsStore.GetInt("SavedQuest"));
        // HasKey is stricter than reading a 0: a skip must not write the coin or unlock keys at
        // all.
        Assert.False(SettingsStore.HasKey("TotalScore"));
        Assert.False(SettingsStore.HasKey("HeadObjects"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, gameplay.skipCounter);

        // The manager is kept from before the scene loads again. A different object afterwards
        // proves that quest 5 was started by a fresh scene, not by the old manager moving on.
        QuestManager before = f.qm;
        f.Frames(2);
        Assert.NotSame(before, f.qm);
        Assert.Equal(5, f.qm.getQuestID());
        Assert.True(f.qm.questStarted());
    }

    [Fact]
    public void Restart_goes_through_the_loading_scene_and_home_saves_the_running_quest()
    {
        using var f = new GameFixture();
        SettingsStore.SetInt("Quest", 6);
        f.StartPlaying();
        Die(f);
        GameFixture.Click(f.gameOver, "Restart");
        f.Frames(1);
        Assert.Equal("MainScene", SettingsStore.GetString("Scene"));
        Assert.Equal("Loading", Scenes.ActiveName);
        Assert.Contains("No splash advertisement shown: the player has not agreed to house ads", f.Log);

        // Both using declarations last until the method ends, so this fixture is created while the
        // first is still undisposed. It stores its own quest again before it starts playing.
        using var g = new GameFixture();
        SettingsStore.SetInt("Quest", 6);
        g.StartPlaying();
        // Fetched before Home is clicked, because the canvas goes with the scene while the
        // ChangeGadgetsUnlock instance outlives it.
        SceneObject unlockCanvas = ChangeGadgetsUnlock.instance!.MainCanvas!;
        Die(g);
        GameFixture.Click(g.gameOver, "Home");
        g.Frames(1);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.Equal(6, SettingsStore.GetInt("Quest"));
        Assert.False(unlockCanvas.Exists());
        Assert.True(ChangeGadgetsUnlock.instance.Exists());
    }

    [Fact]
    public void When_the_countdown_runs_out_the_quest_restarts_once_with_fresh_amounts_and_no_further_countdown()
    {
        using var f = new GameFixture();
        f.catalogue[0] = GameFixture.Quest(("Wolf", 2));
        f.StartPlaying();
        // One of the two wolves dies first, so the 2 expected after the restart can only come from
        // amounts being reset.
        f.wolves[0].OnDamage(500, 0);
        // The first frame already takes one off: a count of 3 shows as 2. The longer wait that
        // follows takes it to zero.
        f.qm.timerCount = 3;
        f.qm.allowTimer = true;
        f.Frames(1);
        Assert.Equal("2", f.timerText.text);

        f.Seconds(3.5f);
        Assert.Equal("TIME UP !", f.gameOverPanel.GetComponentInChildren<Text>(true)!.text);
        Assert.True(f.gameOverPanel.GetComponent<ClipAnimation>()!.IsPlaying("GameOver_Open"));
        Assert.False(f.qm.timerLabel!.gameObject.activeSelf);

        // Up long enough to read: 3 s and 60 ms a letter.
        f.Seconds(1.4f);
        Assert.False(f.gameOverPanel.GetComponent<ClipAnimation>()!.IsPlaying("GameOver_Close"));
        // The text has 9 characters, spaces included, so it needs 3 + 9 × 0.06 = 3.54 s. By the
        // next check the panel has been up for at least 1.4 + 3 = 4.4 s.
        f.Seconds(3f);
        Assert.True(f.gameOverPanel.GetComponent<ClipAnimation>()!.IsPlaying("GameOver_Close"));
        Assert.Equal("Time Up ! You have to start Quest from start !", f.dialogBox.GetComponentInChildren<Text>(true)!.text);
        Assert.True(f.dialogBox.activeSelf);
        Assert.Equal("2", f.WidgetText("Wolf"));
        Assert.Equal(new[] { 2 }, f.qm.getTargetsAmount());
        Assert.Equal("Nothing", f.hero.tag);
        Assert.True(f.qm.questStarted());

        // Ten seconds is long enough for a second countdown to show itself. The count still stands
        // at 140 and the label keeps the 0 of the first one.
        f.Seconds(10f);
        Assert.False(f.qm.allowTimer);
        Assert.Equal(140, f.qm.timerCount);
        Assert.Equal("0", f.timerText.text);
    }

    [Fact]
    public void With_house_ads_the_skip_is_earned_by_watching_the_card_to_its_end()
    {
        using var f = new GameFixture();
        SettingsStore.SetInt("Quest", 4);
        AdService.instance.SetUserConsent(true);
        HouseAdsBuilder.Build();
        gameplay.skipCounter = 1;
        f.StartPlaying();
        Die(f);
        HouseAds cards = HouseAds.live!;

        GameFixture.Click(f.skipPopUp, "Skip");
        Assert.True(cards.rewardedShown);
        // Sixty frames are too few to earn the reward, so the close button leads to the no-video
        // notice and quest 4 stays stored.
        f.Frames(60);
        cards.rewardedClose!.onClick.Invoke();
        Assert.True(f.noVideoPopUp.activeSelf);
        Assert.Equal(4, SettingsStore.GetInt("Quest"));
        GameFixture.Click(f.noVideoPopUp, "Ok");
        Assert.True(f.gameOver.activeSelf);

        GameFixture.Click(f.gameOver, "Revive");
        // The previous offer used the counter up. Without setting it again this death would show
        // the game-over panel, which has no skip to click.
        gameplay.skipCounter = 1;
        Die(f);
        GameFixture.Click(f.skipPopUp, "Skip");
        f.Frames(5 * 60 + 2);
        Assert.False(cards.rewardedShown);
        Assert.Equal(5, SettingsStore.GetInt("Quest"));
        // Two cards were opened but only the one watched to its end is counted.
        Assert.Equal(1, SettingsStore.GetInt("WatchYes"));
    }

    /// <summary>
    /// Deals far more damage than the hero has health, then waits past the delay before a panel
    /// shows. Callers can check or click the panel straight away.
    /// </summary>
    static void Die(GameFixture f)
    {
        f.heroStatus.OnDamage(10_000, 0);
        f.Seconds(3.1f);
    }
}
