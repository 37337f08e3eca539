/*
 * Checks the immediate-mode GUI, where components issue labels and buttons from OnGUI and a button
 * call returns whether it was clicked. Small components defined here make those calls, the tests
 * step frames, and the results are read from what a component recorded or from the world's list of
 * GUI commands. Pointer positions have to be flipped vertically, as the two systems measure from
 * opposite edges.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.UI;

public class GuiTests
{
    /// <summary>The flight overlay's pause menu: one button, counting the frames it reports a click.</summary>
    sealed class PauseMenu : Component
    {
        public static readonly Rect Resume = new(490f, 410f, 300f, 40f);
        public readonly List<int> clickedOnFrames = new();

        public override void OnGUI(Gui gui)
        {
            gui.Label(new Rect(0f, 370f, 1280f, 30f), "Pause");
            if (gui.Button(Resume, "Resume")) clickedOnFrames.Add(Time.frameCount);
        }
    }

    sealed class Tinted : Component
    {
        public override void OnGUI(Gui gui)
        {
            // Colour and skin are left changed on purpose, so the component drawn next shows
            // whether they are reset.
            gui.color = new Color(1f, 1f, 1f, 0.7f);
            gui.skin = new GuiSkin { label = new GuiStyle { fontSize = 30 } };
            gui.Label(new Rect(0f, 0f, 100f, 20f), "Kills 3");
        }
    }

    sealed class Plain : Component
    {
        public override void OnGUI(Gui gui) => gui.Label(new Rect(0f, 0f, 100f, 20f), "Score 10");
    }

    sealed class ResultRow : Component
    {
        public override void OnGUI(Gui gui)
        {
            // The labels are given widths but no positions; the layout must work those out from
            // the row calls.
            gui.BeginHorizontal();
            gui.LayoutLabel("Frame", 400f);
            gui.LayoutLabel("0.0160", 120f);
            gui.EndHorizontal();
            gui.LayoutLabel("next row", 400f);
        }
    }

    // Gui rectangles are from the top-left; the pointer is from the bottom-left.
    static Vector2 PointerOver(Rect guiRect) => new(guiRect.center.X, 720f - guiRect.center.Y);

    [Fact]
    public void A_button_is_true_on_its_release_frame_only_and_the_game_never_sees_the_click()
    {
        using var f = new UiFixture();
        PauseMenu menu = f.world.Add<PauseMenu>("GameUI");
        f.world.StepFrames(1);

        // The button's centre is (640, 430) from the top-left, so the pointer goes to (640, 290).
        f.script.Click(PointerOver(PauseMenu.Resume));
        f.world.StepFrames(1);
        Assert.Empty(menu.clickedOnFrames);
        // After the press frame the button is drawn as held but has not reported a click. Single
        // also requires that just one button command was recorded.
        Assert.Equal(GuiControlState.Active, f.world.gui.Commands.Single(c => c.kind == GuiCommandKind.Button).state);
        f.world.StepFrames(3);

        // Frame 1 ran before the click, frame 2 took the press and frame 3 the release, so only 3
        // is recorded although more frames followed.
        Assert.Equal(new[] { 3 }, menu.clickedOnFrames);
        Assert.Equal((0, 0, 0), (f.game.mouseDowns, f.game.mouseUps, f.game.fireDowns));
        Assert.Empty(f.world.log.Exceptions);
    }

    [Fact]
    public void A_press_on_the_button_released_elsewhere_is_no_click()
    {
        using var f = new UiFixture();
        PauseMenu menu = f.world.Add<PauseMenu>("GameUI");
        f.world.StepFrames(1);
        f.script.MoveMouse(PointerOver(PauseMenu.Resume)).PressMouse();
        f.world.StepFrames(1);
        // The move and the release arrive in the same frame, so the release must be judged at the
        // new position.
        f.script.MoveMouse(new Vector2(10f, 10f)).ReleaseMouse();
        f.world.StepFrames(2);
        Assert.Empty(menu.clickedOnFrames);
    }

    [Fact]
    public void Colour_and_skin_set_in_one_OnGUI_do_not_leak_into_the_next()
    {
        using var world = new World();
        // Tinted is added before Plain, so its label comes first in the command list and any leak
        // would show in the second one.
        world.Add<Tinted>();
        world.Add<Plain>();
        world.StepFrames(1);
        GuiCommand[] labels = world.gui.Commands.ToArray();
        Assert.Equal((0.7f, 30), (labels[0].color.a, labels[0].fontSize));
        Assert.Equal((1f, 14), (labels[1].color.a, labels[1].fontSize));
    }

    [Fact]
    public void Layout_labels_run_along_a_row_then_down()
    {
        using var world = new World();
        world.Add<ResultRow>();
        world.StepFrames(1);
        // Along the row, x advances by the first width, 400. After the row ends, x returns to 0
        // and y moves down by the line height, 21.
        Assert.Equal(
            new[] { new Rect(0f, 0f, 400f, 21f), new Rect(400f, 0f, 120f, 21f), new Rect(0f, 21f, 400f, 21f) },
            world.gui.Commands.Select(c => c.rect));
    }
}
