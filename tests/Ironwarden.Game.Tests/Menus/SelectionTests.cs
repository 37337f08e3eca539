/*
 * Tests the hero selection scene: browsing the hounds, taking one, choosing a tool and the
 * camera's glide between stops. The hound in view and the chosen tool are static members of
 * gameplay, while ownership and coins are kept in SettingsStore as "car1", "car2" and so on, and
 * "TotalScore". The tests rely on the scene opening at hound 0, and count their presses of Next
 * from there.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SelectionTests
{
    /// <summary>
    /// Looks the component up on each call, so it is valid only while the selection scene is
    /// loaded.
    /// </summary>
    static gameplay Screen() => Component.FindObjectOfType<gameplay>()!;

    [Fact]
    public void With_2500_coins_the_second_hound_can_be_taken_without_paying_and_the_third_needs_more()
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("TotalScore", 2500);
        f.Load("HeroSelect");
        Canvas main = f.Get<Canvas>("SelectionCanvas");
        Canvas notEnough = f.Get<Canvas>("NotEnoughCoins");
        Assert.Equal("FREE", Screen().carprice!.text);

        f.Press("SelectionCanvas/MainPanel/Next");
        Assert.Equal(1, gameplay.count);
        Assert.Equal("2000", Screen().carprice!.text);
        f.Press("SelectionCanvas/MainPanel/Buy");
        Assert.Equal(1, SettingsStore.GetInt("car1"));
        // The price is only a threshold: 2500 covers 2000 and nothing is deducted. The same 2500
        // then falls short of the 4000 asked for the third hound.
        Assert.Equal(2500, SettingsStore.GetInt("TotalScore"));
        Assert.True(f.At("SelectionCanvas/MainPanel/Play").activeSelf);
        Assert.False(f.At("SelectionCanvas/MainPanel/Buy").activeSelf);

        f.Press("SelectionCanvas/MainPanel/Next");
        Assert.Equal("4000", Screen().carprice!.text);
        f.Press("SelectionCanvas/MainPanel/Buy");
        Assert.True(notEnough.enabled);
        Assert.False(main.enabled);
        Assert.Equal(0, SettingsStore.GetInt("car2"));
        f.Press("NotEnoughCoins/Panel/Ok");
        Assert.False(notEnough.enabled);
        Assert.True(main.enabled);
    }

    [Fact]
    public void Browsing_stops_at_both_ends_and_a_taken_hound_shows_as_owned_when_it_comes_round_again()
    {
        using var f = new MenuFixture();
        // Exactly the price of the last hound, so the purchase below also shows that an equal
        // amount is enough.
        SettingsStore.SetInt("TotalScore", 7000);
        f.Load("HeroSelect");
        f.Press("SelectionCanvas/MainPanel/Previous");
        Assert.Equal(0, gameplay.count);
        // Five presses are more than the four hounds need, so the index must stop at 3 and not
        // wrap to 0.
        for (int i = 0; i < 5; i++) f.Press("SelectionCanvas/MainPanel/Next");
        Assert.Equal(3, gameplay.count);
        Assert.Equal("7000", Screen().carprice!.text);
        f.Press("SelectionCanvas/MainPanel/Buy");
        Assert.Equal(1, SettingsStore.GetInt("car3"));

        // Steps to a hound not taken, where Buy returns, and back again, so the owned state has to
        // be worked out anew for the hound in view.
        f.Press("SelectionCanvas/MainPanel/Previous");
        Assert.True(f.At("SelectionCanvas/MainPanel/Buy").activeSelf);
        f.Press("SelectionCanvas/MainPanel/Next");
        Assert.False(f.At("SelectionCanvas/MainPanel/Buy").activeSelf);
        Assert.False(f.At("SelectionCanvas/MainPanel/Price").activeSelf);
        Assert.True(f.At("Light3").activeSelf);
        Assert.False(f.At("Light2").activeSelf);
    }

    [Fact]
    public void Play_shows_the_tools_half_a_second_later_and_a_tool_opens_the_gameplay_scene_with_the_chosen_hound()
    {
        using var f = new MenuFixture();
        f.Load("HeroSelect");
        f.Press("SelectionCanvas/MainPanel/Play");
        Assert.False(f.At("SelectionCanvas/MainPanel").activeSelf);
        // Between the two panels there is a gap of half a second in which neither shows, so the
        // tool can be pressed only after the wait.
        Assert.False(f.At("SelectionCanvas/ToolSelection").activeSelf);
        f.Seconds(0.55f);
        f.Press("SelectionCanvas/ToolSelection/Web");
        Assert.Equal("CrazyLevelScene", Scenes.ActiveName);
        Assert.Equal("Web", gameplay.weapon);
    }

    [Fact]
    public void The_camera_glide_speeds_up_with_the_time_since_the_screen_opened_not_since_the_last_browse()
    {
        using var f = new MenuFixture();
        f.Load("HeroSelect");
        Transform cam = Screen().cam!;
        Transform stop = Screen().pos2!;
        // The glide covers a share of the remaining gap that grows by 2 % per second of screen
        // time. At 40 seconds two frames leave 0.2 × 0.2, or 0.04 of the gap.
        f.Seconds(40f);
        f.Press("SelectionCanvas/MainPanel/Next");
        f.Frames(1);
        // Forty seconds in, each frame closes 80 % of the gap: two frames leave well under a tenth of it.
        Assert.True(System.Numerics.Vector3.Distance(cam.position, stop.position) < 0.2f);
        // Past 50 seconds the share reaches the whole gap, so the camera lands on the stop in one
        // step and the positions can be compared exactly.
        f.Seconds(11f);
        f.Press("SelectionCanvas/MainPanel/Next");
        Assert.Equal(Screen().pos3!.position, cam.position);
    }
}
