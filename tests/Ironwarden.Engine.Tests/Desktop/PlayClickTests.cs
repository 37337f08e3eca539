/*
 * Plays real quests headless through HostedPlay and checks that clicks and keys reach the buttons
 * drawn over the view. Each test opens a quest, brings the hero or the pointer key into the state
 * that frees the cursor, then acts with Tap or ClickAt and reads the result from the game's own
 * components. HostedPlay applies the cursor lock after the world's step, so input sees a change
 * one frame late; the extra frames before some checks and clicks allow for that.
 */
using System.Numerics;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// In play the cursor is held for mouse look; the buttons drawn over the view are still clicked where they
/// are drawn: the home panel and the furious attack's targets let the pointer go, the pointer key lets it
/// go for the rest, and the home panel's buttons have keys of their own.
/// </summary>
public class PlayClickTests
{
    const int HomeQuest = 15;

    /// <summary>
    /// Needs an open quest with the hero and the home in the scene. Half a second of frames lets
    /// the panel appear after the hero is moved; if it does not, the throw names the cause.
    /// </summary>
    static SceneObject PutHeroHome(HostedPlay play)
    {
        SceneObject hero = SceneObject.FindWithTag("Player")!;
        SceneObject home = SceneObject.Find("HomeCollider")!;
        hero.transform.position = home.transform.position;
        play.Seconds(0.5f);
        return SceneObject.Find("HomePopUp") ?? throw new InvalidOperationException("the home panel did not show at the door");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quest_15_is_won_by_the_home_panel_s_Sleep_clicked_or_by_its_key(bool click)
    {
        using var play = new HostedPlay();
        QuestManager qm = play.OpenQuest(HomeQuest);
        Assert.True(play.cursor.isLocked, "in play the cursor is held for mouse look");

        SceneObject panel = PutHeroHome(play);
        Assert.False(play.cursor.isLocked, "the home panel lets the pointer go");
        // The label must name the key that the other case taps.
        Assert.Equal("Y", panel.transform.Find("Sleep Button/Key")!.gameObject.GetComponent<Text>()!.text);
        if (click) play.ClickAt(HostedPlay.Centre(panel.transform.Find("Sleep Button")!.gameObject));
        else play.Tap(KeyCode.Y);
        play.Seconds(6f);

        // Both flags are checked because a quest that stopped through the hero's death would not
        // be a win.
        Assert.False(qm.death);
        Assert.False(qm.startQuest, "quest 15 is won");
    }

    [Fact]
    public void A_click_on_a_foe_marked_for_the_furious_attack_picks_it()
    {
        using var play = new HostedPlay();
        play.OpenQuest(0);
        SceneObject hero = SceneObject.FindWithTag("Player")!;
        FuriousAttack furious = hero.GetComponent<FuriousAttack>()!;
        SceneObject[] foes = SceneObject.FindGameObjectsWithTag("Enemy");
        Assert.NotEmpty(foes);
        // Stands the hero 8 units from the first foe, then gives the scene a second to catch up
        // before the attack.
        hero.transform.position = foes[0].transform.position + new Vector3(0f, 0f, -8f);
        play.Seconds(1f);

        play.Tap(KeyCode.Z);
        play.Frame();
        Assert.True(furious.enableAttack, "the furious key marks the foes");
        Assert.False(play.cursor.isLocked, "the marks wait for a click, so the pointer is let go");

        // A foe in view that nothing stands in front of, where it is drawn.
        Camera cam = Camera.main!;
        (SceneObject foe, Vector3 screen) = foes
            .Select(f => (f, cam.WorldToScreenPoint(f.GetComponent<Collider>()!.bounds.center)))
            .First(p => p.Item2.Z > 0f && Engine.Physics.Raycast(cam.ScreenPointToRay(p.Item2), out RaycastHit hit) && hit.collider.gameObject == p.f);
        // Screen points count y from the bottom and ClickAt from the top, hence the flip: at a
        // height of 720, y 500 becomes 220.
        play.ClickAt(new Vector2(screen.X, Screen.height - screen.Y));

        Assert.Same(foe, furious.PreyObject);
    }

    [Fact]
    public void While_the_pointer_key_is_held_the_minimap_s_plus_and_minus_are_clicked_where_they_are_drawn()
    {
        using var play = new HostedPlay();
        play.OpenQuest(0);
        Minimap map = Component.FindObjectOfType<Minimap>()!;
        float before = map.cam!.orthographicSize;
        // The plus button, as the minimap lays it out over its square.
        Rect view = map.cam.pixelRect;
        // The camera's rectangle is also measured from the bottom, so it is turned to a top-left
        // origin before the buttons are placed.
        var area = new Rect(view.x, Screen.height - view.y - view.height, view.width, view.height);
        // The first term is the button's corner and 0.075 of the width is half its side, giving
        // its centre. On a 200 by 200 map, plus is at (180, 145) and minus at (150, 180) from the
        // corner.
        Vector2 plus = new(area.x + 0.825f * area.width + 0.075f * area.width, area.y + 0.65f * area.height + 0.075f * area.width);
        Vector2 minus = new(area.x + 0.675f * area.width + 0.075f * area.width, area.y + 0.825f * area.height + 0.075f * area.width);

        // With the cursor still held, a click on the same spot must leave the zoom alone.
        play.ClickAt(plus);
        Assert.Equal(before, map.cam.orthographicSize);

        // Tab stays down through both clicks below, since ClickAt changes only the pointer and the
        // left button.
        play.Frame(s => s.keys[(int)KeyCode.Tab] = true);
        play.Frame();
        Assert.False(play.cursor.isLocked, "the pointer key lets the cursor go");
        play.ClickAt(plus);
        Assert.Equal(before - Minimap.ZoomStep, map.cam.orthographicSize);
        play.ClickAt(minus);
        Assert.Equal(before, map.cam.orthographicSize);
        play.Frame(s => s.keys[(int)KeyCode.Tab] = false);
        play.Frame();
        Assert.True(play.cursor.isLocked, "letting go of the key gives the mouse back to the camera");

        // Works with the cursor held again; minus had restored the size, so one step is expected.
        play.Tap(KeyCode.Equals);
        Assert.Equal(before - Minimap.ZoomStep, map.cam.orthographicSize);
    }
}
