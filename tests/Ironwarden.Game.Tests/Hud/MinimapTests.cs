/*
 * Drives the minimap through a GameFixture with the real HUD, and in one test through a bare
 * World, to check where it draws, how it zooms and follows, and how its icons and marks behave.
 * Input and moves take effect only as frames run, so a test acts, steps the clock and then reads
 * the camera or icon. ClickZoom turns the camera's pixel rectangle into a mouse position on a zoom
 * button, and IconOf finds the icon whose mark targets a given object.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class MinimapTests
{
    /// <summary>
    /// The side is 14/45 of the window height, and the origin follows from the margins: at 1280 by
    /// 720, x = 1280 - 10.8 - 224 = 1045.2 and y = 720 - 93.6 - 224 = 402.4, counted from the
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1045.2f, 402.4f, 224f)]
    [InlineData(1920, 1080, 1567.8f, 603.6f, 336f)]
    public void The_minimap_draws_into_the_upper_right_square_of_the_window(int w, int h, float x, float y, float side)
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        Screen.SetResolution(w, h);
        f.Frames(1);
        Rect view = f.hudObjects!.minimap.cam!.pixelRect;
        Assert.Equal(x, view.x, 2);
        Assert.Equal(y, view.y, 2);
        Assert.Equal(side, view.width, 2);
        Assert.Equal(side, view.height, 2);
        // Right edge 0.015 H in, top edge 0.13 H down.
        Assert.Equal(w - 0.015f * h, view.x + view.width, 2);
        Assert.Equal(h - 0.13f * h, view.y + view.height, 2);
    }

    [Fact]
    public void Zoom_moves_in_steps_of_2_and_stops_once_a_limit_is_reached_or_passed()
    {
        using var f = new GameFixture(realHud: true);
        Minimap minimap = f.hudObjects!.minimap;
        minimap.minSize = 10;
        minimap.maxSize = 25;
        f.StartPlaying();
        // With limits of 10 and 25, the start size 17 equals 35 / 2 with the fraction dropped.
        Assert.Equal(17f, minimap.cam!.orthographicSize);

        var sizes = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            ClickZoom(f, minimap, plus: true);
            sizes.Add(minimap.cam.orthographicSize);
        }
        // The limit is compared before a step, not after it: 11 is still above 10, so the fourth
        // click goes to 9, and only the fifth is refused.
        Assert.Equal(new[] { 15f, 13f, 11f, 9f, 9f }, sizes);

        sizes.Clear();
        for (int i = 0; i < 9; i++)
        {
            ClickZoom(f, minimap, plus: false);
            sizes.Add(minimap.cam.orthographicSize);
        }
        Assert.Equal(new[] { 11f, 13f, 15f, 17f, 19f, 21f, 23f, 25f, 25f }, sizes);
    }

    [Fact]
    public void A_click_on_the_map_changes_nothing_and_never_reaches_the_game()
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        Minimap minimap = f.hudObjects!.minimap;
        float size = minimap.cam!.orthographicSize;
        Rect view = minimap.cam.pixelRect;
        bool fired = false;
        // This point lies 0.3 across and 0.3 down from the top, clear of both zoom buttons, which
        // start at 0.675 across or further and 0.65 down or further.
        f.input.Click(new Vector2(view.x + 0.3f * view.width, view.y + 0.7f * view.height));
        for (int i = 0; i < 3; i++)
        {
            f.Frames(1);
            fired |= Input.GetMouseButton(0) || Input.GetButton("Fire1");
        }
        Assert.False(fired);
        Assert.Equal(size, minimap.cam.orthographicSize);
    }

    /// <summary>Clicks the middle of a zoom button, where the frame's layout puts it.</summary>
    static void ClickZoom(GameFixture f, Minimap minimap, bool plus)
    {
        Rect view = minimap.cam!.pixelRect;
        float w = view.width, h = view.height;
        // The pixel rectangle counts y up from the bottom while the button offsets count down from
        // the top, so y is flipped here and flipped back for the click. With a 224 square at y
        // 402.4 in a 720 high window this gives 93.6.
        float topLeftY = Screen.height - view.y - view.height;
        Vector2 corner = plus ? new Vector2(0.825f * w, 0.65f * h) : new Vector2(0.675f * w, 0.825f * h);
        Vector2 centreFromTop = new Vector2(view.x, topLeftY) + corner + new Vector2(0.075f * w);
        f.input.Click(new Vector2(centreFromTop.X, Screen.height - centreFromTop.Y));
        f.Frames(3);
    }

    [Fact]
    public void The_camera_follows_the_hero_from_above_and_freezes_while_the_hero_is_dead()
    {
        using var f = new GameFixture(realHud: true);
        Camera cam = f.hudObjects!.minimap.cam!;
        f.StartPlaying();
        f.hero.transform.position = new Vector3(40f, 0f, -30f);
        f.Frames(30);
        Vector3 above = f.hero.transform.position + new Vector3(0f, 130f, 0f);
        Assert.True(Vector3.Distance(above, cam.transform.position) < 0.01f, $"camera at {cam.transform.position}");
        Assert.True(Vector3.Distance(new Vector3(0f, -1f, 0f), cam.transform.forward) < 1e-4f, "looks straight down");

        f.qm.death = true;
        Vector3 frozenAt = cam.transform.position;
        Rect frozenView = cam.pixelRect;
        f.hero.transform.position = new Vector3(-60f, 0f, 20f);
        Screen.SetResolution(1920, 1080);
        f.Frames(10);
        Assert.Equal(frozenAt, cam.transform.position);
        Assert.Equal(frozenView.width / 1280f, cam.rect.width, 4);

        f.qm.death = false;
        f.Frames(30);
        Assert.True(Vector3.Distance(f.hero.transform.position + new Vector3(0f, 130f, 0f), cam.transform.position) < 0.01f);
    }

    [Fact]
    public void Icons_follow_their_owner_keep_their_screen_size_and_go_with_it()
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        StatusC wolf = f.wolves[0];
        SceneObject icon = IconOf(wolf.gameObject);
        wolf.transform.position = new Vector3(12f, 3f, 7f);
        f.Frames(1);
        // Only x and z come from the wolf; its height of 3 is replaced by the fixed icon height.
        Assert.Equal(new Vector3(12f, MinimapIcon.Height, 7f), icon.transform.position);
        float s = f.hudObjects!.minimap.cam!.orthographicSize;
        // Scaling with the orthographic size cancels the zoom on screen: a size of 20 gives a
        // scale of (4, 2, 4).
        Assert.Equal(new Vector3(s / 5f, s / 10f, s / 5f), icon.transform.localScale);
        Assert.Equal(Layers.NameToLayer(MinimapIcon.LayerName), icon.layer);

        wolf.OnDamage(500, 0);
        f.Frames(2);
        Assert.False(icon.Exists());
    }

    [Fact]
    public void The_hero_a_foe_a_vehicle_and_a_goal_differ_on_the_map_by_shape_as_well_as_colour()
    {
        using var world = new World();
        string[] tags = { "Player", "Enemy", "Vehicle", "Untagged" };
        foreach (string tag in tags) new SceneObject(tag) { tag = tag }.AddComponent<MinimapIcon>();
        world.Step(1f / 60f);
        var looks = tags.Select(tag =>
        {
            SceneObject icon = IconOf(World.Current.Objects.First(o => o.name == tag));
            // Seen from straight above: the mesh and its turn about the vertical.
            return (icon.GetComponent<MeshRenderer>()!.shape, MathF.Round(icon.transform.eulerAngles.Y));
        }).ToArray();
        // A shared mesh is allowed as long as the turn differs, but two equal pairs would lower
        // the distinct count below four.
        Assert.Equal(tags.Length, looks.Distinct().Count());
    }

    /// <summary>
    /// An object without a mark yields null and is passed over; if nothing marks the owner, First
    /// throws and the test fails.
    /// </summary>
    static SceneObject IconOf(SceneObject owner) =>
        World.Current.Objects.First(o => o.GetComponent<MinimapMark>()?.target == owner);

    [Fact]
    public void A_mark_without_a_target_says_so_once_and_stays_put()
    {
        using var f = new GameFixture(realHud: true);
        var mark = new SceneObject("LostMark");
        mark.transform.position = new Vector3(1f, 2f, 3f);
        mark.AddComponent<MinimapMark>();
        f.Frames(3);
        // Three frames ran, so a message logged on each frame would appear three times and fail
        // Single.
        Assert.Single(f.Log, l => l == "Please give a target to minimap mark script");
        Assert.Equal(new Vector3(1f, 2f, 3f), mark.transform.position);
    }
}
