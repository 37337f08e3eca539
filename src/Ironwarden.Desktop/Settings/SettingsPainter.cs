/*
 * Paints the settings screen from the state SettingsScreen holds, without changing it. Paint lays
 * down the shade, panel, title bar and tabs in that order, since later shapes cover earlier ones,
 * then hands the current page's rows to Row one by one. The places of panel, tabs, rows and
 * controls come from SettingsScreen's own layout methods, which its hit tests use too, so what is
 * drawn and what reacts to the pointer stay together.
 */
using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.Settings;

/// <summary>Draws the settings screen over the game, in the host's palette.</summary>
sealed class SettingsPainter
{
    readonly ScreenDraw draw;

    public SettingsPainter(ScreenDraw draw) => this.draw = draw;

    public void Paint(SettingsScreen screen, KeyboardMouseState s)
    {
        float k = SettingsScreen.Scale(s);
        draw.Rectangle(new Engine.Rect(0f, 0f, s.screenWidth, s.screenHeight), Palette.Shade);
        Engine.Rect panel = SettingsScreen.PanelRect(s);
        draw.RoundedRectangle(panel, 14f * k, Palette.Panel);
        draw.RoundedRectangle(new Engine.Rect(panel.x, panel.y, panel.width, 60f * k), 14f * k, Palette.Terracotta);
        // Squares off the title bar's lower corners: the rounded bar is 60 units high with a
        // radius of 14, and this strip covers units 46 to 60.
        draw.Rectangle(new Engine.Rect(panel.x, panel.y + 46f * k, panel.width, 14f * k), Palette.Terracotta);
        Text("Settings", new Vector2(panel.x + 28f * k, panel.y + 13f * k), 30f * k, true, Palette.Text);
        string hint = "F10 or Esc to close";
        // Measured at the same whole pixel size Text draws with, so the hint ends 28 units short
        // of the panel's right edge.
        int hintSize = Px(15f * k);
        Text(hint, new Vector2(panel.xMax - 28f * k - draw.Measure(hint, hintSize, false), panel.y + 22f * k), 15f * k, false, Palette.Sandstone);

        string[] tabs = { "General", "Controls" };
        for (int t = 0; t < tabs.Length; t++)
        {
            Engine.Rect r = SettingsScreen.TabRect(t, s);
            bool current = screen.tab == t;
            draw.RoundedRectangle(r, 8f * k, current ? Palette.Teal : Palette.PanelLight);
            Centred(tabs[t], r, 18f * k, current, current ? Palette.Text : Palette.Muted);
        }

        for (int i = 0; i < screen.Rows.Count; i++) Row(screen, i, s, k);
    }

    void Row(SettingsScreen screen, int i, KeyboardMouseState s, float k)
    {
        SettingsRow row = screen.Rows[i];
        Engine.Rect r = screen.RowRect(i, s);
        Engine.Rect c = screen.ControlRect(i, s);
        // Keyboard or pad focus lights a control just as the pointer does.
        bool hover = c.Contains(s.mousePosition) || screen.focused == i;
        // Binding rows are at most 27 units apart, half the general page's 54, so they take
        // smaller type.
        float size = screen.tab == 0 ? 19f * k : 15f * k;
        if (row.kind == SettingsRowKind.Button)
        {
            draw.RoundedRectangle(c, 8f * k, hover ? Palette.Amber : Palette.Terracotta);
            Centred(row.value(), c, size, true, Palette.Text);
            return;
        }
        if (screen.focused == i) draw.RoundedRectangle(r, 6f * k, new Raylib_cs.Color(240, 170, 60, 40));
        else if (i % 2 == 0) draw.RoundedRectangle(r, 6f * k, new Raylib_cs.Color(255, 255, 255, 10));
        Text(row.label, new Vector2(r.x + 12f * k, r.y + (r.height - size) * 0.5f), size, false, Palette.Text);
        switch (row.kind)
        {
            case SettingsRowKind.Cycle:
                draw.RoundedRectangle(c, 8f * k, hover ? Palette.Teal : Palette.PanelLight);
                Centred("◀", new Engine.Rect(c.x, c.y, 40f * k, c.height), size, true, Palette.Amber);
                Centred("▶", new Engine.Rect(c.xMax - 40f * k, c.y, 40f * k, c.height), size, true, Palette.Amber);
                Centred(row.value(), c, size, true, Palette.Text);
                break;
            case SettingsRowKind.Toggle:
                // The state is taken from the shown word, so it must match what
                // SettingsScreen.OnOff returns; another word there would draw the switch as off.
                bool on = row.value() == "On";
                var pill = new Engine.Rect(c.xMax - 84f * k, c.y + c.height * 0.5f - 15f * k, 84f * k, 30f * k);
                draw.RoundedRectangle(pill, 15f * k, on ? Palette.Teal : Palette.Off);
                // The 24-unit knob keeps 3 units clear of the pill's end: its left edge lies 84 -
                // 27 = 57 units in when on, 3 when off.
                float knobX = on ? pill.xMax - 27f * k : pill.x + 3f * k;
                draw.RoundedRectangle(new Engine.Rect(knobX, pill.y + 3f * k, 24f * k, 24f * k), 12f * k, on ? Palette.Amber : Palette.Muted);
                Text(row.value(), new Vector2(pill.x - 44f * k, c.y + (c.height - size) * 0.5f), size, true, on ? Palette.Amber : Palette.Muted);
                break;
            case SettingsRowKind.Slider:
                Engine.Rect track = SettingsScreen.SliderTrack(c);
                // The cast comes before the division, which would otherwise drop the fraction:
                // sensitivity 100 in 25..400 gives 75 / 375 = 0.2. A slider row needs a reader and
                // a max above its min.
                float t = (float)(row.read!() - row.min) / (row.max - row.min);
                draw.RoundedRectangle(track, 3f, Palette.Off);
                draw.RoundedRectangle(new Engine.Rect(track.x, track.y, track.width * t, track.height), 3f, Palette.Amber);
                float knob = 11f * k;
                // The track is 6 pixels high at every scale, so adding 3 finds its middle.
                draw.RoundedRectangle(new Engine.Rect(track.x + track.width * t - knob, track.y + 3f - knob, knob * 2f, knob * 2f), knob, Palette.Sandstone);
                Text(row.value(), new Vector2(track.xMax + 18f * k, c.y + (c.height - size) * 0.5f), size, true, Palette.Text);
                break;
            case SettingsRowKind.Binding:
                bool waiting = screen.capturing == i;
                draw.RoundedRectangle(c, 6f * k, waiting ? Palette.Amber : hover ? Palette.Teal : Palette.PanelLight);
                Text(row.value(), new Vector2(c.x + 12f * k, c.y + (c.height - size) * 0.5f), size, waiting, waiting ? Palette.Panel : Palette.Sandstone);
                break;
        }
    }

    static int Px(float size) => Math.Max(6, (int)MathF.Round(size));

    void Text(string text, Vector2 at, float size, bool bold, Raylib_cs.Color color) =>
        draw.Text(text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), Px(size), bold, color);

    void Centred(string text, Engine.Rect r, float size, bool bold, Raylib_cs.Color color)
    {
        // Text gets size rather than px and rounds it the same way, so the measured and drawn
        // widths agree.
        int px = Px(size);
        float w = draw.Measure(text, px, bold);
        Text(text, new Vector2(r.x + (r.width - w) * 0.5f, r.y + (r.height - px) * 0.5f), size, bold, color);
    }
}
