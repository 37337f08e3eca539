/*
 * Plays the main menu through its buttons and checks what leaves the game: the address opened, the
 * text shared and the privacy choice stored. Each test builds a MenuFixture, loads the scene,
 * presses objects by their path and then reads the dialog, the log or the HeadlessPlatform, which
 * remembers the last address and text it was handed. Presses build on one another within a test,
 * so their order matters.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The menus' rate panel, share button and privacy notices, played through their buttons.</summary>
public class OutreachTests
{
    /// <summary>
    /// Looks up the current world at each use, so it needs a live fixture; the cast throws if that
    /// world runs on another kind of platform.
    /// </summary>
    static HeadlessPlatform Platform => (HeadlessPlatform)World.Current.platform;

    [Fact]
    public void Four_stars_or_more_lead_to_the_store_and_fewer_to_an_escaped_e_mail()
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        f.Press("MainCanvas/Rate");
        RateUs rate = f.Get<RateUs>("RateDialog");
        // Neither button may show until a star has been chosen.
        Assert.False(rate.rateBtn!.activeSelf || rate.commentBtn!.activeSelf);

        f.Press("RateDialog/Panel/Star3");
        Assert.Equal([true, true, true, false, false], rate.stars.Select(s => s!.activeSelf));
        Assert.True(rate.commentBtn!.activeSelf);
        Assert.False(rate.rateBtn.activeSelf);
        f.Press("RateDialog/Panel/Star4");
        Assert.True(rate.rateBtn.activeSelf);
        Assert.False(rate.commentBtn.activeSelf);
        // Zero empties the whole row yet still counts as fewer than four, so the comment button
        // stays.
        rate.StarsSelection(0);
        Assert.All(rate.stars, s => Assert.False(s!.activeSelf));
        Assert.True(rate.commentBtn.activeSelf);

        // The subject holds a space, an ampersand and a question mark: escaped, none of them can add a field to the link.
        f.Press("RateDialog/Panel/CommentButton");
        string expected = "mailto:support@ironwarden.example.com?subject=Ironwarden%3A%20my%20rating%20%26%20a%20few%20words"
            + "&body=Hello%2C%20here%20is%20what%20I%20think%20of%20Ironwarden%3A%20";
        Assert.Equal(expected, Platform.lastOpenedUrl);
        Assert.Contains("url to open : " + expected, f.Log);
        Assert.False(f.At("RateDialog").activeSelf);

        f.Press("MainCanvas/Rate");
        f.Press("RateDialog/Panel/Star5");
        f.Press("RateDialog/Panel/RateButton");
        Assert.Equal(PromoSettings.StorePage, Platform.lastOpenedUrl);

        // An address with a query of its own could add recipients. The store page opened just
        // before must still be the last address, which shows that nothing was opened.
        rate.mailto = "evil@example.com?cc=everyone@example.com";
        rate.CommentFun();
        Assert.Equal(PromoSettings.StorePage, Platform.lastOpenedUrl);
        Assert.Contains(f.Log, l => l.StartsWith("Refused to write an e-mail"));
    }

    [Fact]
    public void Share_hands_the_line_to_the_system_and_says_so_for_a_few_seconds()
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        f.Press("MainCanvas/ShareButton");
        Assert.Equal(OutreachBuilder.ShareMessage, Platform.lastSharedText);
        Text notice = f.Get<Text>("MainCanvas/ShareNotice");
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal("Copied to the clipboard: paste it anywhere to share.", notice.text);
        // Long enough to read: 3 s and 60 ms a letter.
        f.Seconds(3.1f);
        Assert.True(notice.gameObject.activeSelf);
        // The text has 52 characters, so it stays for 3 + 52 x 0.06 = 6.12 s: still there after
        // 3.1 s, gone after 6.2 s.
        f.Seconds(3.1f);
        Assert.False(notice.gameObject.activeSelf);
    }

    [Fact]
    public void The_privacy_notice_is_asked_once_and_allowing_house_ads_ticks_the_menu_s_box_at_once()
    {
        using var f = new MenuFixture(privacyAccepted: false);
        f.Load("MainMenu");
        Assert.True(f.At("PrivacyNotice").activeSelf);
        Assert.False(AdService.instance.hasConsent);
        Assert.False(f.Get<Toggle>("MainCanvas/HouseAds").isOn);
        f.Press("PrivacyNotice/Panel/AcceptAds");
        f.Frames(1);
        Assert.False(f.At("PrivacyNotice").activeSelf);
        Assert.Equal(1, SettingsStore.GetInt("PrivacyPolicy"));
        Assert.True(AdService.instance.hasConsent);
        Assert.True(f.Get<Toggle>("MainCanvas/HouseAds").isOn, "the box shows the choice just made");

        // The hero selection's notice says the same: answered once, it is not asked again.
        f.world.LoadScene("HeroSelect");
        f.Frames(2);
        // The notice may be missing or merely inactive: both count as not asked.
        Assert.False(SceneUi.Find("PrivacyNotice")?.activeSelf ?? false);

        f.world.LoadScene("MainMenu");
        f.Frames(2);
        Assert.False(SceneUi.Find("PrivacyNotice")?.activeSelf ?? false);
        Assert.True(f.At("MainCanvas/Panel").activeSelf);
    }
}
