using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Settings;

/// <summary>
/// The desktop's settings screen, opened with F10 or by game code through Screen.settingsScreenOpen:
/// display, sound and mouse settings on one page, the key bindings under their headings on another. Each
/// page is a list that scrolls (wheel, or the focus moving off its end). It reads the raw device state (the
/// game sees none while it is open) and calls <see cref="changed"/> after every change, which the host saves
/// and applies. Layout is in the 1280 x 720 reference frame, scaled like the canvases, and grows with the
/// player's text size.
/// </summary>
sealed class SettingsScreen
{
    const float BasePanelWidth = 760f, MaxPanelWidth = 1200f, PanelHeight = 640f;
    const float RowsTop = 128f, BottomMargin = 24f, PinnedHeight = 40f;
    const float GeneralRowHeight = 44f, BindingRowHeight = 30f;
    public const float GeneralTextSize = 19f, BindingTextSize = 15f, HeadingTextSize = 16f;

    /// <summary>
    /// Keys that Capture passes over, so no action can be bound to them. Escape needs no entry, as
    /// Capture takes it as cancel before looking at other keys.
    /// </summary>
    static readonly KeyCode[] HostKeys = { KeyCode.F3, KeyCode.F10, KeyCode.F11, KeyCode.F12 };

    readonly HostSettings settings;
    readonly BindingTable bindings;
    readonly Action changed;
    readonly List<SettingsRow> general;
    readonly List<SettingsRow> controls;
    readonly int[] firstShown = new int[2];
    /// <summary>
    /// The row whose slider the held mouse button is dragging, or -1. It lasts until release, so
    /// the pointer may stray off the control during a drag.
    /// </summary>
    int activeSlider = -1;

    public SettingsScreen(HostSettings settings, BindingTable bindings, Action changed)
    {
        this.settings = settings;
        this.bindings = bindings;
        this.changed = changed;
        // Rows are built once; their delegates look up the current values at each call, so later
        // changes show without a rebuild.
        general = GeneralRows();
        controls = ControlRows();
    }

    public bool isOpen { get; private set; }

    /// <summary>0 the general page, 1 the key bindings.</summary>
    public int tab { get; private set; }

    /// <summary>The row the keyboard or pad is on (arrows or d-pad move it), or -1 before either is used.</summary>
    public int focused { get; private set; } = -1;

    /// <summary>The binding row waiting for an input, or -1.</summary>
    public int capturing { get; private set; } = -1;

    public IReadOnlyList<SettingsRow> Rows => tab == 0 ? general : controls;

    /// <summary>1 at 100 % text, 1.5 at 150 %.</summary>
    public float textScale => settings.textSize / 100f;

    /// <summary>The first scrolled row in view on this page.</summary>
    public int first => firstShown[tab];

    /// <summary>
    /// The tab is left alone, so the screen reopens on the page last shown.
    /// </summary>
    public void Open()
    {
        isOpen = true;
        capturing = -1;
        activeSlider = -1;
        focused = -1;
    }

    public void Close()
    {
        isOpen = false;
        capturing = -1;
        activeSlider = -1;
    }

    /// <summary>The device state of the last update, for the live readout of the pad.</summary>
    KeyboardMouseState live = new();

    public void Update(KeyboardMouseState now, KeyboardMouseState before)
    {
        if (!isOpen) return;
        live = now;
        Vector2 pointer = now.mousePosition;
        bool click = now.mouse[0] && !before.mouse[0];
        if (capturing >= 0)
        {
            Capture(now, before, pointer);
            return;
        }
        if (Pressed(now, before, KeyCode.Escape) || PadPressed(now, before, PadButton.B))
        {
            Close();
            return;
        }
        Navigate(now, before);
        if (now.wheel != 0f) ScrollTo(first - MathF.Sign(now.wheel) * 3, now);
        if (!now.mouse[0]) activeSlider = -1;
        else if (activeSlider >= 0) Slide(activeSlider, pointer.X, now);
        if (!click) return;

        for (int t = 0; t < 2; t++)
            if (TabRect(t, now).Contains(pointer)) { tab = t; return; }
        for (int i = 0; i < Rows.Count; i++)
        {
            if (!Shown(i, now) || !Focusable(i)) continue;
            Rect control = ControlRect(i, now);
            if (!control.Contains(pointer)) continue;
            SettingsRow row = Rows[i];
            switch (row.kind)
            {
                case SettingsRowKind.Cycle:
                    row.step!(pointer.X < control.center.X ? -1 : 1);
                    changed();
                    break;
                case SettingsRowKind.Toggle:
                case SettingsRowKind.Button:
                    row.step!(1);
                    changed();
                    break;
                case SettingsRowKind.Slider:
                    activeSlider = i;
                    Slide(i, pointer.X, now);
                    break;
                case SettingsRowKind.Binding:
                    capturing = i;
                    break;
            }
            return;
        }
    }

    /// <summary>Arrows or d-pad move between rows and change the value, Return or A acts, Tab or a shoulder button turns the page.</summary>
    void Navigate(KeyboardMouseState now, KeyboardMouseState before)
    {
        if (Pressed(now, before, KeyCode.Tab) || PadPressed(now, before, PadButton.LB) || PadPressed(now, before, PadButton.RB))
        {
            tab = 1 - tab;
            Focus(Step(-1, 1), now);
            return;
        }
        int move = (Pressed(now, before, KeyCode.DownArrow) || PadPressed(now, before, PadButton.DPadDown) ? 1 : 0)
            - (Pressed(now, before, KeyCode.UpArrow) || PadPressed(now, before, PadButton.DPadUp) ? 1 : 0);
        if (move != 0)
        {
            Focus(Step(focused, move), now);
            return;
        }
        if (focused < 0 || focused >= Rows.Count) return;
        SettingsRow row = Rows[focused];
        int side = (Pressed(now, before, KeyCode.RightArrow) || PadPressed(now, before, PadButton.DPadRight) ? 1 : 0)
            - (Pressed(now, before, KeyCode.LeftArrow) || PadPressed(now, before, PadButton.DPadLeft) ? 1 : 0);
        bool act = Pressed(now, before, KeyCode.Return) || PadPressed(now, before, PadButton.A);
        switch (row.kind)
        {
            case SettingsRowKind.Cycle when side != 0 || act:
                row.step!(side == 0 ? 1 : side);
                changed();
                // A new text size changes the rows' height: the focused one stays in view.
                Focus(focused, now);
                break;
            case SettingsRowKind.Toggle when side != 0 || act:
            case SettingsRowKind.Button when act:
                row.step!(1);
                changed();
                break;
            case SettingsRowKind.Slider when side != 0:
                int value = Math.Clamp(row.read!() + side * Math.Max(1, (row.max - row.min) / 20), row.min, row.max);
                row.write!(value);
                changed();
                break;
            case SettingsRowKind.Binding when act:
                capturing = focused;
                break;
        }
    }

    /// <summary>The next row from <paramref name="from"/> that takes focus, headings passed over; the first one from -1.</summary>
    int Step(int from, int by)
    {
        if (from < 0) by = 1;
        for (int i = from + by; i >= 0 && i < Rows.Count; i += by)
            if (Focusable(i)) return i;
        return from < 0 ? 0 : from;
    }

    bool Focusable(int row) => Rows[row].kind is not (SettingsRowKind.Heading or SettingsRowKind.Readout);

    /// <summary>Focuses the row and scrolls it into view, with its heading when one stands right above it.</summary>
    void Focus(int row, KeyboardMouseState s)
    {
        focused = row;
        if (Pinned(row)) return;
        int count = ShownCount(s);
        int top = row > 0 && Rows[row - 1].kind == SettingsRowKind.Heading ? row - 1 : row;
        if (top < first) ScrollTo(top, s);
        else if (row >= first + count) ScrollTo(row - count + 1, s);
    }

    void ScrollTo(int row, KeyboardMouseState s) => firstShown[tab] = Math.Clamp(row, 0, Math.Max(0, ScrolledCount - ShownCount(s)));

    static bool PadPressed(KeyboardMouseState now, KeyboardMouseState before, PadButton button) =>
        now.gamepad && now.pad[(int)button] && !before.pad[(int)button];

    /// <summary>
    /// Takes the first new press, looking at keys, then pad buttons, then mouse buttons, and gives
    /// it to the waiting row's action. With no new press the row goes on waiting.
    /// </summary>
    void Capture(KeyboardMouseState now, KeyboardMouseState before, Vector2 pointer)
    {
        SettingsRow row = Rows[capturing];
        if (Pressed(now, before, KeyCode.Escape))
        {
            capturing = -1;
            return;
        }
        InputBinding? input = null;
        foreach (KeyCode key in Enum.GetValues<KeyCode>())
            if (key != KeyCode.None && Array.IndexOf(HostKeys, key) < 0 && Pressed(now, before, key)) { input = InputBinding.Key(key); break; }
        for (int p = 0; input is null && p < now.pad.Length; p++)
            if (now.gamepad && now.pad[p] && !before.pad[p]) input = InputBinding.Pad((PadButton)p);
        for (int m = 0; input is null && m < now.mouse.Length; m++)
        {
            if (!now.mouse[m] || before.mouse[m]) continue;
            // A press of any mouse button outside the waiting control cancels; inside it, that
            // button becomes the binding. Update returns after Capture, so the cancelling click
            // does nothing else.
            if (!ControlRect(capturing, now).Contains(pointer))
            {
                capturing = -1;
                return;
            }
            input = InputBinding.Mouse(m);
        }
        if (input is not { } chosen) return;
        bindings.Rebind(row.action, chosen);
        capturing = -1;
        changed();
    }

    void Slide(int index, float x, KeyboardMouseState s)
    {
        SettingsRow row = Rows[index];
        Rect track = SliderTrack(ControlRect(index, s));
        // Left of the track gives the minimum and right of it the maximum. Halfway, t is 0.5: a
        // volume becomes 50, and sensitivity 25 + 187.5 = 212.5 rounds to the even 212.
        float t = Math.Clamp((x - track.x) / track.width, 0f, 1f);
        int value = (int)MathF.Round(row.min + t * (row.max - row.min));
        // A held but still pointer stops here, so the callback, and the saving it leads to,
        // doesn't run on every update.
        if (value == row.read!()) return;
        row.write!(value);
        changed();
    }

    static bool Pressed(KeyboardMouseState now, KeyboardMouseState before, KeyCode key) => now.Key(key) && !before.Key(key);

    // Layout, in screen pixels from the top-left.

    public static float Scale(KeyboardMouseState s) => CanvasScaler.ScaleFor(s.screenWidth, s.screenHeight);

    float panelWidth => MathF.Min(MaxPanelWidth, BasePanelWidth * textScale);
    float rowHeight => (tab == 0 ? GeneralRowHeight : BindingRowHeight) * textScale;

    /// <summary>The text size of the current page's rows, in reference units.</summary>
    public float rowTextSize => (tab == 0 ? GeneralTextSize : BindingTextSize) * textScale;

    /// <summary>The last row, a button such as "Reset to defaults", stays put under the list.</summary>
    bool Pinned(int index) => index == Rows.Count - 1 && Rows[index].kind == SettingsRowKind.Button;

    public int ScrolledCount => Rows.Count > 0 && Pinned(Rows.Count - 1) ? Rows.Count - 1 : Rows.Count;

    float ListBottom => PanelHeight - BottomMargin - (ScrolledCount < Rows.Count ? (PinnedHeight + 12f) * textScale : 0f);

    /// <summary>How many scrolled rows the list has room for.</summary>
    public int ShownCount(KeyboardMouseState s) => Math.Max(1, (int)((ListBottom - RowsTop) / rowHeight));

    public bool Shown(int index, KeyboardMouseState s) => Pinned(index) || (index >= first && index < first + ShownCount(s));

    /// <summary>Whether rows lie above or below the list's view, for the painter's scroll bar.</summary>
    public bool scrolls(KeyboardMouseState s) => ScrolledCount > ShownCount(s);

    public Rect PanelRect(KeyboardMouseState s)
    {
        float k = Scale(s);
        return new Rect(s.screenWidth * 0.5f - panelWidth * k * 0.5f, s.screenHeight * 0.5f - PanelHeight * k * 0.5f, panelWidth * k, PanelHeight * k);
    }

    public Rect TabRect(int index, KeyboardMouseState s)
    {
        Rect p = PanelRect(s);
        float k = Scale(s), t = textScale;
        return new Rect(p.x + (28f + index * 188f * t) * k, p.y + 72f * k, 180f * t * k, 40f * k);
    }

    /// <summary>The list's area, where the scroll bar runs beside the rows.</summary>
    public Rect ListRect(KeyboardMouseState s)
    {
        Rect p = PanelRect(s);
        float k = Scale(s);
        return new Rect(p.x + 24f * k, p.y + RowsTop * k, (panelWidth - 48f) * k, (ListBottom - RowsTop) * k);
    }

    public Rect RowRect(int index, KeyboardMouseState s)
    {
        Rect p = PanelRect(s);
        float k = Scale(s);
        if (Pinned(index))
        {
            float w = 240f * textScale, h = PinnedHeight * textScale;
            return new Rect(p.x + (panelWidth - w) * 0.5f * k, p.y + (PanelHeight - BottomMargin - h) * k, w * k, h * k);
        }
        float top = RowsTop + (index - first) * rowHeight;
        // Room on the right for the scroll bar.
        return new Rect(p.x + 24f * k, p.y + top * k, (panelWidth - 62f) * k, (rowHeight - 4f) * k);
    }

    public Rect ControlRect(int index, KeyboardMouseState s)
    {
        Rect row = RowRect(index, s);
        if (Pinned(index)) return row;
        float k = Scale(s);
        Rect p = PanelRect(s);
        float left = panelWidth * 0.46f;
        return new Rect(p.x + left * k, row.y, row.xMax - (p.x + left * k), row.height);
    }

    /// <summary>
    /// Takes 72% of the control's width and leaves the rest for the value text. The painter and
    /// Slide both use it, so the knob sits where the pointer puts it.
    /// </summary>
    public static Rect SliderTrack(Rect control) =>
        new(control.x + 8f, control.y + control.height * 0.5f - 3f, control.width * 0.72f, 6f);

    // The rows.

    List<SettingsRow> GeneralRows() => new()
    {
        new("Resolution", SettingsRowKind.Cycle, () => $"{settings.windowWidth} × {settings.windowHeight}", StepResolution),
        new("Fullscreen", SettingsRowKind.Toggle, () => OnOff(settings.fullscreen), _ => settings.fullscreen = !settings.fullscreen),
        new("Vertical sync", SettingsRowKind.Toggle, () => OnOff(settings.vsync), _ => settings.vsync = !settings.vsync),
        new("Frame cap", SettingsRowKind.Cycle, () => settings.frameCap == 0 ? "Off" : $"{settings.frameCap} FPS", StepFrameCap),
        new("Music volume", SettingsRowKind.Slider, () => $"{settings.musicVolume}%", read: () => settings.musicVolume, write: v => settings.musicVolume = v),
        new("Effects volume", SettingsRowKind.Slider, () => $"{settings.effectsVolume}%", read: () => settings.effectsVolume, write: v => settings.effectsVolume = v),
        new("Mouse sensitivity", SettingsRowKind.Slider, () => $"{settings.mouseSensitivity}%", read: () => settings.mouseSensitivity,
            write: v => settings.mouseSensitivity = v, min: 25, max: 400),
        new("Invert look up and down", SettingsRowKind.Toggle, () => OnOff(settings.invertY), _ => settings.invertY = !settings.invertY),
        new("Stick dead zone", SettingsRowKind.Slider, () => $"{settings.stickDeadZone}%", read: () => settings.stickDeadZone,
            write: v => settings.stickDeadZone = v, min: 0, max: 40),
        new("Stick response curve", SettingsRowKind.Slider, () => $"×{settings.stickCurve / 100f:0.0}", read: () => settings.stickCurve,
            write: v => settings.stickCurve = v, min: 100, max: 300),
        new("Gamepad (live)", SettingsRowKind.Readout, PadReadout),
        new("Difficulty", SettingsRowKind.Cycle, () => Game.Difficulty.Current.ToString(), StepDifficulty),
        new("Text size", SettingsRowKind.Cycle, () => $"{settings.textSize}%", StepTextSize),
        new("Render scale", SettingsRowKind.Cycle, () => $"{settings.renderScale}%", StepRenderScale),
        new("Dash", SettingsRowKind.Cycle, () => settings.dashToggle ? "Press to toggle" : "Hold", _ => settings.dashToggle = !settings.dashToggle),
        new("Lock on", SettingsRowKind.Cycle, () => settings.lockOnHold ? "Hold" : "Press to toggle", _ => settings.lockOnHold = !settings.lockOnHold),
        new("Camera shake", SettingsRowKind.Toggle, () => OnOff(settings.cameraShake), _ => settings.cameraShake = !settings.cameraShake),
        new("Red screen edge when hit", SettingsRowKind.Toggle, () => OnOff(settings.redEdge), _ => settings.redEdge = !settings.redEdge),
    };

    /// <summary>The row that shows the binding table's action.</summary>
    public int RowOf(int action) => controls.FindIndex(r => r.kind == SettingsRowKind.Binding && r.action == action);

    List<SettingsRow> ControlRows()
    {
        var rows = new List<SettingsRow>();
        for (int i = 0; i < BindingTable.Actions.Length; i++)
        {
            int action = i;
            ActionGroup group = BindingTable.Actions[i].group;
            if (i == 0 || BindingTable.Actions[i - 1].group != group) rows.Add(new SettingsRow(group.ToString(), SettingsRowKind.Heading, () => ""));
            rows.Add(new SettingsRow(BindingTable.Actions[i].label, SettingsRowKind.Binding,
                () => capturing == action ? "Press a key or button…" : Describe(bindings.For(action)), action: action));
        }
        rows.Add(new SettingsRow("Reset to defaults", SettingsRowKind.Button, () => "Reset to defaults", _ => bindings.ResetToDefaults()));
        return rows;
    }

    static string Describe(IReadOnlyList<InputBinding> inputs) => inputs.Count == 0 ? "—" : string.Join("  ·  ", inputs.Select(b => b.label));

    /// <summary>The pad's sticks as the game gets them (dead zone and curve applied) and its triggers' travel.</summary>
    string PadReadout()
    {
        if (!live.gamepad) return "No gamepad";
        // Up is plus, as the game reads it; pads report it minus.
        Vector2 l = InputMapper.Shaped(live.leftStick * new Vector2(1f, -1f), settings), r = InputMapper.Shaped(live.rightStick * new Vector2(1f, -1f), settings);
        return $"L {l.X:+0.00;-0.00} {l.Y:+0.00;-0.00}  R {r.X:+0.00;-0.00} {r.Y:+0.00;-0.00}  LT {live.leftTrigger:0.00}  RT {live.rightTrigger:0.00}";
    }

    static string OnOff(bool on) => on ? "On" : "Off";

    void StepResolution(int by)
    {
        var list = HostSettings.Resolutions;
        int current = Array.FindIndex(list, r => r.width == settings.windowWidth && r.height == settings.windowHeight);
        // Adding the length keeps a backward step from going negative: from 0, (0 - 1 + 5) % 5 =
        // 4, the largest size. A window size not in the list goes to entry 1, 1280 x 720, in
        // either direction.
        int next = current < 0 ? 1 : (current + by + list.Length) % list.Length;
        (settings.windowWidth, settings.windowHeight) = list[next];
    }

    /// <summary>The save's own key, read and written at once: the main menu's first PLAY may have set it meanwhile.</summary>
    static void StepDifficulty(int by) => Game.Difficulty.Set((Game.DifficultyLevel)(((int)Game.Difficulty.Current + by + 3) % 3));

    void StepTextSize(int by) => settings.textSize = Next(HostSettings.TextSizes, settings.textSize, by);

    void StepRenderScale(int by) => settings.renderScale = Next(HostSettings.RenderScales, settings.renderScale, by);

    void StepFrameCap(int by) => settings.frameCap = Next(HostSettings.FrameCaps, settings.frameCap, by);

    /// <summary>The choice <paramref name="by"/> steps along from <paramref name="value"/>, round the end; from the first when the value is none of them.</summary>
    static int Next(int[] choices, int value, int by) => choices[(Math.Max(0, Array.IndexOf(choices, value)) + by + choices.Length) % choices.Length];
}
