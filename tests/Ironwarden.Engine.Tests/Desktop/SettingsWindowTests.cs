using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The settings screen drawn with the real font: every text of every row, on both pages, at each text size
/// and at 1280 x 720 and 1920 x 1080, stays inside the box it belongs to. The pages are walked with the
/// keyboard, so each row is drawn where the scrolled list shows it.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SettingsWindowTests
{
    readonly DisplayForTests display;

    public SettingsWindowTests(DisplayForTests display) => this.display = display;

    [WindowFact]
    public void Every_row_s_text_fits_its_box_at_every_text_size_and_resolution()
    {
        display.Start();
        string? dir = Environment.GetEnvironmentVariable("IRONWARDEN_SCREENSHOTS");
        using var window = new ShotWindow(display.display, 1280, 720);
        using var world = new World();
        world.MakeCurrent();
        var misfits = new List<string>();
        foreach (int textSize in HostSettings.TextSizes)
        foreach ((int w, int h) in new[] { (1280, 720), (1920, 1080) })
        {
            var settings = new HostSettings { textSize = textSize };
            var screen = new SettingsScreen(settings, new BindingTable(), () => { });
            screen.Open();
            // A pad pushed and pulled all the way: the live readout at its longest.
            var now = new KeyboardMouseState
            {
                screenWidth = w, screenHeight = h, gamepad = true,
                leftStick = new(-1f, -1f), rightStick = new(-0.7f, -0.7f), leftTrigger = 1f, rightTrigger = 1f,
            };
            var before = new KeyboardMouseState();
            void Key(KeyCode key)
            {
                foreach (bool down in new[] { true, false })
                {
                    now.CopyTo(before);
                    now.keys[(int)key] = down;
                    screen.Update(now, before);
                }
            }
            for (int page = 0; page < 2; page++)
            {
                var labels = new HashSet<string>();
                for (int step = 0; step <= screen.Rows.Count; step++)
                {
                    // The general page at its end, where the newer options are; the controls page at its top.
                    string? shot = dir is not null && step == (page == 0 ? screen.Rows.Count : 0) && w == 1280 && textSize is 100 or 150
                        ? Path.Combine(dir, $"settings-{(page == 0 ? "general" : "controls")}-{textSize}.png")
                        : null;
                    foreach (DrawnText t in window.PaintSettings(world, screen, now, shot))
                    {
                        labels.Add(t.text);
                        if (!t.fits) misfits.Add($"{textSize}% {w}x{h} page {page}: '{t.text}' {t.box} outside {t.bounds}");
                    }
                    Key(KeyCode.DownArrow);
                }
                foreach (SettingsRow row in screen.Rows)
                    Assert.Contains(row.kind == SettingsRowKind.Heading ? row.label.ToUpperInvariant() : row.kind == SettingsRowKind.Button ? row.value() : row.label, labels);
                Key(KeyCode.Tab);
            }
        }
        Assert.Empty(misfits.Distinct());
    }
}
