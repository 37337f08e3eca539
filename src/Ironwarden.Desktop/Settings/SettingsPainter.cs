/*
 * Paints the settings screen back to front on each call of Paint: shade, panel, header, tabs, the
 * rows in view and, for a list that scrolls, its bar. Layout, focus and scroll position are read
 * from the SettingsScreen, so the painter holds no state of its own beyond the list of drawn
 * texts. Row picks the drawing by the row's kind. Text goes through one method that measures,
 * records and draws it, and Centred only works out a position before calling that method.
 */
using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.Settings;

/// <summary>
/// Draws the settings screen over the game, in the host's palette. Every text it draws is kept in
/// <see cref="drawn"/> with the box it must stay inside, so a test can hold the real font's letters to it.
/// </summary>
sealed class SettingsPainter
{
    readonly ScreenDraw draw;

    public SettingsPainter(ScreenDraw draw) => this.draw = draw;

    /// <summary>The texts of the last <see cref="Paint"/>.</summary>
    public readonly List<DrawnText> drawn = new();

    /// <summary>
    /// Later shapes cover earlier ones, so the order of the calls matters.
    /// </summary>
    public void Paint(SettingsScreen screen, KeyboardMouseState s)
    {
        drawn.Clear();
        // k scales the whole layout to the window, while t is the player's text size and enlarges
        // only some texts; the title leaves it out and keeps its size in the fixed header.
        float k = SettingsScreen.Scale(s), t = screen.textScale;
        draw.Rectangle(new Engine.Rect(0f, 0f, s.screenWidth, s.screenHeight), Palette.Shade);
        Engine.Rect panel = screen.PanelRect(s);
        draw.RoundedRectangle(panel, 14f * k, Palette.Panel);
        var header = new Engine.Rect(panel.x, panel.y, panel.width, 60f * k);
        draw.RoundedRectangle(header, 14f * k, Palette.Terracotta);
        // Squares off the header's lower corners: the strip covers the last 14 of its 60 units,
        // exactly the corner radius.
        draw.Rectangle(new Engine.Rect(panel.x, panel.y + 46f * k, panel.width, 14f * k), Palette.Terracotta);
        Engine.Rect title = Text("Settings", new Vector2(panel.x + 28f * k, panel.y + 13f * k), 30f * k, true, Palette.Text, header);
        string hint = "F10 or Esc to close";
        float hintSize = 15f * t * k;
        // Right-aligned by its measured width. Its bounds begin 12 units after the title's
        // measured end, so a hint grown into the title counts as not fitting.
        Text(hint, new Vector2(panel.xMax - 28f * k - draw.Measure(hint, Px(hintSize), false), panel.y + (60f * k - Px(hintSize)) * 0.5f), hintSize, false, Palette.Sandstone,
            header with { x = title.xMax + 12f * k, width = header.xMax - title.xMax - 12f * k });

        // The order is the tab index that the screen's tab and TabRect use.
        string[] tabs = { "General", "Controls" };
        for (int i = 0; i < tabs.Length; i++)
        {
            Engine.Rect r = screen.TabRect(i, s);
            bool current = screen.tab == i;
            draw.RoundedRectangle(r, 8f * k, current ? Palette.Teal : Palette.PanelLight);
            Centred(tabs[i], r, 18f * t * k, current, current ? Palette.Text : Palette.Muted);
        }

        for (int i = 0; i < screen.Rows.Count; i++)
            if (screen.Shown(i, s)) Row(screen, i, s, k);
        if (screen.scrolls(s)) ScrollBar(screen, s, k);
    }

    void ScrollBar(SettingsScreen screen, KeyboardMouseState s, float k)
    {
        Engine.Rect list = screen.ListRect(s);
        int rows = screen.ScrolledCount;
        var track = new Engine.Rect(list.xMax - 8f * k, list.y, 6f * k, list.height);
        draw.RoundedRectangle(track, 3f * k, Palette.Off);
        // With 20 rows, 8 shown and the first at 5, the thumb is 40% of the track and starts 25%
        // down it.
        float shown = Math.Min(1f, screen.ShownCount(s) / (float)rows);
        float top = screen.first / (float)rows;
        draw.RoundedRectangle(track with { y = track.y + track.height * top, height = track.height * shown }, 3f * k, Palette.Sandstone);
    }

    void Row(SettingsScreen screen, int i, KeyboardMouseState s, float k)
    {
        SettingsRow row = screen.Rows[i];
        Engine.Rect r = screen.RowRect(i, s);
        Engine.Rect c = screen.ControlRect(i, s);
        // Keyboard or pad focus lights a control just as the mouse does.
        bool hover = c.Contains(s.mousePosition) || screen.focused == i;
        float size = screen.rowTextSize * k;
        // Buttons and headings return early, so they get no stripe, focus band or separate label.
        if (row.kind == SettingsRowKind.Button)
        {
            draw.RoundedRectangle(c, 8f * k, hover ? Palette.Amber : Palette.Terracotta);
            Centred(row.value(), c, size, true, Palette.Text);
            return;
        }
        if (row.kind == SettingsRowKind.Heading)
        {
            float headingSize = SettingsScreen.HeadingTextSize * screen.textScale * k;
            // Sits on the row's bottom edge, just above the one-pixel rule, rather than in the
            // middle.
            Text(row.label.ToUpperInvariant(), new Vector2(r.x + 4f * k, r.yMax - Px(headingSize) - 2f * k), headingSize, true, Palette.Amber, r);
            draw.Rectangle(new Engine.Rect(r.x, r.yMax - 1f, r.width, 1f), Palette.Off);
            return;
        }
        if (screen.focused == i) draw.RoundedRectangle(r, 6f * k, new Raylib_cs.Color(240, 170, 60, 40));
        else if (i % 2 == 0) draw.RoundedRectangle(r, 6f * k, new Raylib_cs.Color(255, 255, 255, 10));
        // The label's bounds end where the control begins, so a label running under its control is
        // recorded as not fitting.
        var labelBox = new Engine.Rect(r.x, r.y, c.x - r.x, r.height);
        Text(row.label, new Vector2(r.x + 12f * k, Middle(r, size)), size, false, Palette.Text, labelBox);
        switch (row.kind)
        {
            case SettingsRowKind.Cycle:
                draw.RoundedRectangle(c, 8f * k, hover ? Palette.Teal : Palette.PanelLight);
                float arrow = 40f * screen.textScale * k;
                Centred("◀", new Engine.Rect(c.x, c.y, arrow, c.height), size, true, Palette.Amber);
                Centred("▶", new Engine.Rect(c.xMax - arrow, c.y, arrow, c.height), size, true, Palette.Amber);
                Centred(row.value(), new Engine.Rect(c.x + arrow, c.y, c.width - 2f * arrow, c.height), size, true, Palette.Text);
                break;
            case SettingsRowKind.Toggle:
                // The state is read from the displayed word, so a toggle's value must be exactly
                // "On" to be drawn as on.
                bool on = row.value() == "On";
                // The pill grows with the text size but never taller than its control; the knob is
                // 6 units smaller, which leaves 3 on each side.
                float ph = MathF.Min(30f * screen.textScale * k, c.height), pw = ph * 2.8f;
                var pill = new Engine.Rect(c.xMax - pw, c.y + c.height * 0.5f - ph * 0.5f, pw, ph);
                draw.RoundedRectangle(pill, ph * 0.5f, on ? Palette.Teal : Palette.Off);
                float knob = ph - 6f * k;
                float knobX = on ? pill.xMax - knob - 3f * k : pill.x + 3f * k;
                draw.RoundedRectangle(new Engine.Rect(knobX, pill.y + 3f * k, knob, knob), knob * 0.5f, on ? Palette.Amber : Palette.Muted);
                string value = row.value();
                float w = draw.Measure(value, Px(size), true);
                Text(value, new Vector2(pill.x - 12f * k - w, Middle(c, size)), size, true, on ? Palette.Amber : Palette.Muted, c);
                break;
            case SettingsRowKind.Slider:
                Engine.Rect track = SettingsScreen.SliderTrack(c);
                // The filled share of the track: a value of 100 in 25..400 gives 75 / 375 = 0.2. A
                // slider row needs a read function and a max above its min.
                float tt = (float)(row.read!() - row.min) / (row.max - row.min);
                draw.RoundedRectangle(track, 3f, Palette.Off);
                draw.RoundedRectangle(new Engine.Rect(track.x, track.y, track.width * tt, track.height), 3f, Palette.Amber);
                float r2 = 11f * k;
                // Centres the knob on the end of the fill, 3 unscaled pixels below the track's
                // top.
                draw.RoundedRectangle(new Engine.Rect(track.x + track.width * tt - r2, track.y + 3f - r2, r2 * 2f, r2 * 2f), r2, Palette.Sandstone);
                Text(row.value(), new Vector2(track.xMax + 18f * k, Middle(c, size)), size, true, Palette.Text, c);
                break;
            case SettingsRowKind.Readout:
                Text(row.value(), new Vector2(c.x + 8f * k, Middle(c, size)), size, false, Palette.Sandstone, c);
                break;
            case SettingsRowKind.Binding:
                bool waiting = screen.capturing == i;
                // A binding waiting for its key stays amber even under the mouse, with dark text
                // to stand out on it.
                draw.RoundedRectangle(c, 6f * k, waiting ? Palette.Amber : hover ? Palette.Teal : Palette.PanelLight);
                Text(row.value(), new Vector2(c.x + 12f * k, Middle(c, size)), size, waiting, waiting ? Palette.Panel : Palette.Sandstone, c);
                break;
        }
    }

    /// <summary>
    /// Uses the rounded pixel size, so the text is centred at the height it is drawn with.
    /// </summary>
    static float Middle(Engine.Rect r, float size) => r.y + (r.height - Px(size)) * 0.5f;

    /// <summary>
    /// Whole pixels, at least 6. Halves round to the even number, so 22.5 becomes 22. Measuring and
    /// drawing must both use this size, or the recorded box would not match the letters.
    /// </summary>
    static int Px(float size) => Math.Max(6, (int)MathF.Round(size));

    /// <summary>
    /// Bounds are only recorded, not used to clip. The returned box lets the caller place the next
    /// text after this one.
    /// </summary>
    Engine.Rect Text(string text, Vector2 at, float size, bool bold, Raylib_cs.Color color, Engine.Rect bounds)
    {
        int px = Px(size);
        var topLeft = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        var box = new Engine.Rect(topLeft.X, topLeft.Y, draw.Measure(text, px, bold), px);
        drawn.Add(new DrawnText(text, box, bounds));
        draw.Text(text, topLeft, px, bold, color);
        return box;
    }

    /// <summary>
    /// Text wider than its box spills equally on both sides: 120 pixels in a box of 100 start 10 to
    /// its left, and the recorded bounds show it.
    /// </summary>
    void Centred(string text, Engine.Rect r, float size, bool bold, Raylib_cs.Color color)
    {
        int px = Px(size);
        float w = draw.Measure(text, px, bold);
        Text(text, new Vector2(r.x + (r.width - w) * 0.5f, r.y + (r.height - px) * 0.5f), size, bold, color, r);
    }
}
