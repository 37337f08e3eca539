/*
 * Drives the settings screen without a window by feeding it pairs of input snapshots, the current
 * frame and the one before. The nested helper owns the settings, the bindings and a count of
 * change callbacks, and turns each click, wheel turn or key press into two frames, one with the
 * input and one without. The tests then read the tab, focus, capture and settings that result.
 * They ask the screen itself where its rows and tabs are, so a click follows the layout.
 */
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

public class SettingsScreenTests
{
    sealed class Screen
    {
        public readonly HostSettings settings = new();
        public readonly BindingTable bindings = new();
        public readonly SettingsScreen screen;
        public int changes;
        /// <summary>
        /// The current state carries over from frame to frame: the mouse stays where the last click
        /// put it, and a key stays down until a frame releases it.
        /// </summary>
        KeyboardMouseState now = new(), before = new();

        public Screen()
        {
            // Counts every call of the screen's change callback, so tests can also prove that an
            // action changed nothing.
            screen = new SettingsScreen(settings, bindings, () => changes++);
            screen.Open();
        }

        public void Click(Rect at)
        {
            Frame(s =>
            {
                s.mousePosition = at.center;
                s.mouse[0] = true;
            });
            Frame(s => s.mouse[0] = false);
        }

        /// <summary>
        /// The second frame sets the wheel back to zero; the carried-over state would otherwise
        /// scroll again in every later frame.
        /// </summary>
        public void Wheel(float notches)
        {
            Frame(s => s.wheel = notches);
            Frame(s => s.wheel = 0f);
        }

        public void Key(KeyCode key)
        {
            Frame(s => s.keys[(int)key] = true);
            Frame(s => s.keys[(int)key] = false);
        }

        /// <summary>
        /// The copy must come before the change, or both snapshots would be equal and no press
        /// would show. For a key press, the first frame goes from up to down and the second from
        /// down to up.
        /// </summary>
        void Frame(Action<KeyboardMouseState> change)
        {
            now.CopyTo(before);
            change(now);
            screen.Update(now, before);
        }

        /// <summary>
        /// Worked out from the current state at each call, so ask again after a scroll or a change
        /// of page.
        /// </summary>
        public Rect Control(int row) => screen.ControlRect(row, now);
        public bool Shown(int row) => screen.Shown(row, now);
        public Rect Tab(int index) => screen.TabRect(index, now);
    }

    [Fact]
    public void A_binding_row_takes_the_next_key_and_Escape_keeps_the_old_one()
    {
        var s = new Screen();
        int jump = BindingTable.IndexOf("Jump");
        s.Click(s.Tab(1));
        Assert.Equal(1, s.screen.tab);

        // Headings take up rows too, so RowOf turns the action's index into its row.
        s.Click(s.Control(s.screen.RowOf(jump)));
        Assert.Equal(s.screen.RowOf(jump), s.screen.capturing);
        // While a row waits for a key, Escape ends just the waiting: the screen stays open and the
        // old binding stays.
        s.Key(KeyCode.Escape);
        Assert.Equal(-1, s.screen.capturing);
        Assert.True(s.screen.isOpen);
        Assert.Contains(InputBinding.Key(KeyCode.Space), s.bindings.For(jump));

        s.Click(s.Control(s.screen.RowOf(jump)));
        s.Key(KeyCode.K);
        Assert.Equal(InputBinding.Key(KeyCode.K), s.bindings.For(jump)[0]);
        Assert.DoesNotContain(InputBinding.Key(KeyCode.Space), s.bindings.For(jump));
        // Only the K counts as a change; switching the tab and the cancelled capture don't.
        Assert.Equal(1, s.changes);
    }

    [Fact]
    public void The_host_keys_cannot_be_bound_and_Escape_closes_the_screen()
    {
        var s = new Screen();
        int special = BindingTable.IndexOf("Special");
        s.Click(s.Tab(1));
        // Further down the list: the wheel brings it into view.
        Assert.False(s.Shown(s.screen.RowOf(special)));
        // Limited to six notches, so a list that doesn't scroll fails the next assertion instead
        // of looping forever.
        for (int i = 0; i < 6 && !s.Shown(s.screen.RowOf(special)); i++) s.Wheel(-1f);
        Assert.True(s.Shown(s.screen.RowOf(special)));
        s.Click(s.Control(s.screen.RowOf(special)));
        // F10 is refused, and the row goes on waiting for another key.
        s.Key(KeyCode.F10);
        Assert.Equal(s.screen.RowOf(special), s.screen.capturing);
        s.Key(KeyCode.Escape);
        // The first Escape ended the capture; this one closes the screen.
        s.Key(KeyCode.Escape);
        Assert.False(s.screen.isOpen);
        Assert.Equal(0, s.changes);
    }

    [Fact]
    public void Toggles_and_cycles_on_the_general_page_change_the_settings()
    {
        var s = new Screen();
        s.Click(s.Control(1));
        Assert.True(s.settings.fullscreen);
        Rect resolution = s.Control(0);
        // A click lands on the centre of its box, here 15 pixels in from the control's right edge:
        // with xMax 900 the box runs from 880 to 890 and the click is at 885. That end steps to
        // the next resolution.
        s.Click(resolution with { x = resolution.xMax - 20f, width = 10f });
        Assert.Equal((1600, 900), (s.settings.windowWidth, s.settings.windowHeight));
        s.Click(s.Control(7));
        Assert.True(s.settings.invertY);
        // One change for each of the three clicks.
        Assert.Equal(3, s.changes);
    }

    [Fact]
    public void The_keyboard_alone_moves_between_rows_changes_values_and_rebinds()
    {
        var s = new Screen();
        s.Key(KeyCode.DownArrow);
        Assert.Equal(0, s.screen.focused);
        // Moves from row 0 to row 1, the fullscreen toggle; three more steps below reach row 4.
        s.Key(KeyCode.DownArrow);
        s.Key(KeyCode.Return);
        Assert.True(s.settings.fullscreen);

        // Down to the music volume; right raises it by a twentieth of its range.
        for (int i = 0; i < 3; i++) s.Key(KeyCode.DownArrow);
        int music = s.settings.musicVolume;
        s.Key(KeyCode.RightArrow);
        // The cap matters when the volume starts near the top: from 98 the result is 100, and two
        // steps left then give 90.
        Assert.Equal(Math.Min(100, music + 5), s.settings.musicVolume);
        s.Key(KeyCode.LeftArrow);
        s.Key(KeyCode.LeftArrow);
        Assert.Equal(Math.Min(100, music + 5) - 10, s.settings.musicVolume);

        s.Key(KeyCode.Tab);
        // The controls page opens with a heading, so the focus goes to the first action's row.
        Assert.Equal((1, s.screen.RowOf(0)), (s.screen.tab, s.screen.focused));
        s.Key(KeyCode.Return);
        Assert.Equal(s.screen.RowOf(0), s.screen.capturing);
        s.Key(KeyCode.T);
        Assert.Equal(InputBinding.Key(KeyCode.T), s.bindings.For(0)[0]);
        Assert.Equal(-1, s.screen.capturing);
        Assert.True(s.screen.isOpen);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void The_keyboard_reaches_every_binding_row_under_its_heading_and_scrolls_it_into_view(int textSize)
    {
        var s = new Screen();
        s.settings.textSize = textSize;
        s.Key(KeyCode.Tab);
        var reached = new HashSet<int>();
        // Makes more presses than there are rows, so the walk passes the end of the list whatever
        // its length. Each position is checked before the next press.
        for (int i = 0; i < s.screen.Rows.Count + 2; i++)
        {
            Assert.NotEqual(SettingsRowKind.Heading, s.screen.Rows[s.screen.focused].kind);
            Assert.True(s.Shown(s.screen.focused), $"row {s.screen.focused} is focused out of view");
            reached.Add(s.screen.focused);
            s.Key(KeyCode.DownArrow);
        }
        // Visiting many rows is not enough: each action's own row must have had the focus.
        for (int a = 0; a < BindingTable.Actions.Length; a++) Assert.Contains(s.screen.RowOf(a), reached);
        Assert.Equal(SettingsRowKind.Button, s.screen.Rows[s.screen.focused].kind);

        // Back up to the top: the first heading comes into view with its first row.
        for (int i = 0; i < s.screen.Rows.Count; i++) s.Key(KeyCode.UpArrow);
        // Row 0 is a heading and can't take the focus, so the top is focus 1 with the list
        // scrolled to 0.
        Assert.Equal((1, 0), (s.screen.focused, s.screen.first));
        // One heading for each value of ActionGroup.
        Assert.Equal(Enum.GetValues<ActionGroup>().Length, s.screen.Rows.Count(r => r.kind == SettingsRowKind.Heading));
    }

    [Fact]
    public void A_larger_text_size_chosen_with_the_keyboard_keeps_its_row_in_view()
    {
        var s = new Screen();
        // Found by its label, so the test doesn't depend on where the row stands.
        int row = s.screen.Rows.ToList().FindIndex(r => r.label == "Text size");
        while (s.screen.focused != row) s.Key(KeyCode.DownArrow);
        s.Key(KeyCode.RightArrow);
        s.Key(KeyCode.RightArrow);
        Assert.Equal(150, s.settings.textSize);
        // Checked after the size has changed, since the row's place is worked out anew with the
        // larger text.
        Assert.True(s.Shown(row));
    }
}
