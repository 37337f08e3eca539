/*
 * Builds small widget trees in a throwaway World and checks the draw list its UI produces: screen
 * rectangles, order, colour, scale and rotation. Each test makes a Canvas, hangs objects with a
 * UIRect or a Graphic under it, then calls BuildDrawList, directly or through Single. Expected
 * positions count down from the top left of the screen, while the offsets given to Place count up,
 * so -20 lies below the top edge.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Builds a fresh draw list on each call and fails unless the graphic appears in it exactly
    /// once, so an item taken before a change does not follow that change.
    /// </summary>
    static UIDrawItem Single(World world, Graphic g) => Assert.Single(world.ui.BuildDrawList(), d => d.graphic == g);

    /// <summary>
    /// The layout is laid out for 1280 x 720 and scaled by the smaller of the two ratios. At 2560 x
    /// 1440 that is 2, so x = 2560 - 40 - 200 = 2320; at 1920 x 720 it is min(1.5, 1) = 1, so x =
    /// 1920 - 20 - 100 = 1800.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1160f, 20f, 100f, 50f)]
    [InlineData(2560, 1440, 2320f, 40f, 200f, 100f)]
    [InlineData(1920, 720, 1800f, 20f, 100f, 50f)]
    [InlineData(1280, 1024, 1160f, 20f, 100f, 50f)]
    public void A_widget_pinned_to_a_corner_stays_there_at_any_window_size(int w, int h, float x, float y, float width, float height)
    {
        using var world = new World();
        Screen.SetResolution(w, h);
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        var obj = new SceneObject("Pause", canvas.transform);
        obj.AddComponent<UIRect>().Place(UIAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(100f, 50f));
        Image image = obj.AddComponent<Image>();

        Assert.Equal(new Rect(x, y, width, height), Single(world, image).screenRect);
    }

    [Fact]
    public void Stretched_widgets_follow_their_parent_and_a_parent_scale_shrinks_its_children()
    {
        using var world = new World();
        var canvas = new SceneObject("Menu").AddComponent<Canvas>();
        var panel = new SceneObject("DayCoin", canvas.transform);
        panel.AddComponent<UIRect>().Place(UIAnchor.Center, Vector2.Zero, new Vector2(400f, 200f));
        var fill = new SceneObject("Back", panel.transform);
        fill.AddComponent<UIRect>().Stretch(new Vector2(10f, 10f), new Vector2(10f, 10f));
        Image back = fill.AddComponent<Image>();

        // The 400 x 200 panel is centred on (640, 360), so it starts at (440, 260); the margin of
        // 10 on each side leaves 380 x 180 from (450, 270).
        Assert.Equal(new Rect(450f, 270f, 380f, 180f), Single(world, back).screenRect);

        // The scale shrinks the margins too: the panel becomes 200 x 100 from (540, 310) and the
        // margin 5, which gives (545, 315) and 190 x 90.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        UIDrawItem item = Single(world, back);
        Assert.Equal(new Rect(545f, 315f, 190f, 90f), item.screenRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), item.scale);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_a_disabled_inner_canvas_hides_its_part()
    {
        using var world = new World();
        var top = new SceneObject("Popup").AddComponent<Canvas>();
        top.sortingOrder = 5;
        Image popup = top.gameObject.AddComponent<Image>();
        var bottom = new SceneObject("HUD").AddComponent<Canvas>();
        Image hud = bottom.gameObject.AddComponent<Image>();
        var inner = new SceneObject("Exit", bottom.transform).AddComponent<Canvas>();
        Image exit = inner.gameObject.AddComponent<Image>();

        Assert.Equal(new Graphic[] { hud, exit, popup }, world.ui.BuildDrawList().Select(d => d.graphic));
        // The inner canvas's image must vanish, not fall back to being drawn by the outer canvas.
        inner.enabled = false;
        Assert.Equal(new Graphic[] { hud, popup }, world.ui.BuildDrawList().Select(d => d.graphic));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    public void Fill_amount_is_clamped(float set, float read)
    {
        using var world = new World();
        Image bar = world.Add<Image>("EatBAR");
        bar.fillAmount = set;
        Assert.Equal(read, bar.fillAmount);
    }

    [Fact]
    public void Button_tints_and_rotation_reach_the_draw_list()
    {
        using var world = new World();
        var canvas = new SceneObject("Menu").AddComponent<Canvas>();
        var obj = new SceneObject("Spinner", canvas.transform);
        obj.AddComponent<UIRect>();
        Image image = obj.AddComponent<Image>();
        image.color = new Color(1f, 0f, 0f, 0.5f);
        Button button = obj.AddComponent<Button>();
        button.interactable = false;
        obj.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        world.StepFrames(1);

        UIDrawItem item = Single(world, image);
        // The tint of a disabled button multiplies the image's own colour: red 1 x 0.78, alpha 0.5
        // x 0.5 = 0.25. The rotation changes sign because the draw list's y axis points down.
        Assert.Equal(new Color(0.78f, 0f, 0f, 0.25f), item.color);
        Assert.Equal(-90f, item.rotation, 0.01f);
        Assert.Equal(new Vector2(640f, 360f), item.pivot);
    }
}
