/*
 * Drives the house ads through Allads on a fixed clock of 60 frames a second and reads the result
 * from HouseAds, the log, SettingsStore and Time.timeScale. Most tests start from Cards, which
 * resets the run state, makes a world, settles consent and builds the ad objects before the test
 * asks for a card. Time passes only when a test steps frames, so each countdown can be read at a
 * chosen moment. The loading panel is tested alone in a bare World.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The house ads: consent, the cards and their timings, the rewarded relay, and the placements of the menus and the quests.</summary>
public class AdPlacementTests
{
    sealed class Cards : IDisposable
    {
        public readonly World world;
        public readonly HouseAds ads;
        public readonly Allads allads;

        /// <summary>
        /// The order matters: the old run state is cleared before the world exists, consent is
        /// given before the ads are built, and one frame runs before the two live instances are
        /// read.
        /// </summary>
        public Cards(bool consent)
        {
            MenuFixture.ResetRunState();
            world = new World();
            if (consent) AdService.instance.SetUserConsent(true);
            HouseAdsBuilder.Build();
            Frames(1);
            ads = HouseAds.live!;
            allads = Allads.instance!;
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) world.Step(1f / 60f);
        }

        /// <summary>
        /// Rounds to whole frames, so 1.5 s is 90 steps and 0.6 s is 36.
        /// </summary>
        public void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void Without_consent_nothing_shows_and_a_second_Allads_removes_itself()
    {
        using var c = new Cards(consent: false);
        c.allads.AdmobInt();
        c.allads.VideoNetworkAd();
        c.allads.AdmobBannershow();
        // Starts as null so that a callback that never ran is told apart from one that reported
        // false: Assert.False fails on null.
        bool? watched = null;
        c.allads.ShowRewardedVideo(w => watched = w);
        Assert.False(c.ads.interstitialShown || c.ads.rewardedShown || c.ads.bannerShown);
        Assert.False(watched);
        Assert.Contains("No AdMob interstitial shown: the player has not agreed to house ads", c.world.log.Lines);
        Assert.Contains("No rewarded video shown: the player has not agreed to house ads", c.world.log.Lines);

        // The reference stays non-null after the object has gone, so Exists is what tells whether
        // it is still in the world, and a frame must pass before it is asked.
        var later = new SceneObject("Ads").AddComponent<Allads>();
        c.Frames(1);
        Assert.False(later.Exists());
        Assert.Same(c.allads, Allads.instance);
        Assert.Contains("Ad service ready: house cards only, nothing is tracked or sent", c.world.log.Lines);
    }

    [Fact]
    public void An_interstitial_closes_only_after_two_seconds_and_gives_back_the_pace_the_game_had()
    {
        using var c = new Cards(consent: true);
        // A pace other than 1 shows that closing the card restores the earlier value and does not
        // merely reset it to normal speed.
        Time.timeScale = 0.001f;
        c.allads.FbIntAd();
        Assert.True(c.ads.interstitialShown);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("CLOSE IN 2", c.ads.interstitialCloseLabel!.text);
        Assert.False(c.ads.interstitialClose!.interactable);

        // The game's time scale is 0 here, yet the countdown must go on, so it cannot run on
        // scaled time. After 1.5 s, 0.5 s is left, shown rounded up as 1, and a direct call to
        // close is ignored.
        c.Seconds(1.5f);
        c.ads.CloseInterstitial();
        Assert.True(c.ads.interstitialShown);
        Assert.Equal("CLOSE IN 1", c.ads.interstitialCloseLabel.text);
        // Together 90 + 36 = 126 frames make 2.1 s, just past the two seconds.
        c.Seconds(0.6f);
        Assert.True(c.ads.interstitialClose.interactable);
        c.ads.interstitialClose.onClick.Invoke();
        Assert.False(c.ads.interstitialShown);
        Assert.Equal(0.001f, Time.timeScale);
        // No frame has run since the click, and the service must still report that it holds the
        // screen.
        Assert.True(AdService.instance.holdsScreen);

        // Each card shows the next of the game's own tips.
        string first = c.ads.interstitialTitle!.text;
        c.allads.ChartBoostIntAd();
        Assert.NotEqual(first, c.ads.interstitialTitle.text);
    }

    [Fact]
    public void A_rewarded_card_closed_early_is_not_watched_and_one_seen_to_its_end_is()
    {
        using var c = new Cards(consent: true);
        AdService.instance.debug = true;
        try
        {
            bool? watched = null;
            c.allads.ShowRewardedVideo(w => watched = w);
            Assert.Equal("Reward in 5 s", c.ads.rewardedCountdown!.text);
            // 5 - 3.2 leaves 1.8 s, which the label rounds up to 2.
            c.Seconds(3.2f);
            Assert.Equal("Reward in 2 s", c.ads.rewardedCountdown.text);
            c.ads.rewardedClose!.onClick.Invoke();
            Assert.False(watched);
            // An early close must leave no key at all, not a stored zero.
            Assert.False(SettingsStore.HasKey("WatchYes"));
            Assert.Equal("Closed rewarded from:  -> Completed False", c.ads.debugOverlay!.text);

            c.allads.ShowRewardedVideo(w => watched = w);
            c.Seconds(5.1f);
            Assert.False(c.ads.rewardedShown);
            Assert.True(watched);
            Assert.Equal(1, SettingsStore.GetInt("WatchYes"));
            Assert.Contains("completedvideo", c.world.log.Lines);
            Assert.Equal("Closed rewarded from:  -> Completed True", c.ads.debugOverlay.text);
        }
        finally
        {
            // Runs even when an assertion fails, so the debug flag does not stay on for whatever
            // uses the service next.
            AdService.instance.debug = false;
        }
    }

    [Fact]
    public void The_loading_panel_counts_three_two_one_then_cycles_its_dots()
    {
        using var world = new World();
        var panel = new SceneObject("LoadingAd");
        Text text = new SceneObject("Message", panel.transform).AddComponent<Text>();
        var loading = panel.AddComponent<IntersentialLoadingScrean>();
        loading.m_loadingMessage = text;
        var seen = new List<string>();
        // Read in the middle of the first, second, ... sixth second.
        for (int f = 0; f < 30; f++) world.Step(1f / 60f);
        for (int second = 0; second < 6; second++)
        {
            seen.Add(text.text);
            for (int f = 0; f < 60; f++) world.Step(1f / 60f);
        }
        // The reads fall at 0.5, 1.5 ... 5.5 s: the number is the time left rounded up, so 2.5 s
        // shows 3, and once the three seconds are spent the dots take over.
        Assert.Equal(["Loading ad in 3", "Loading ad in 2", "Loading ad in 1", "Loading ", "Loading .", "Loading .."], seen);
        panel.SetActive(false);
        panel.SetActive(true);
        // Read without stepping a frame, so switching the panel on must itself put the three
        // seconds back.
        Assert.Equal(3f, loading.m_time);
    }
}
