using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Moves a focus between the buttons and toggles of the canvases that allow keyboard navigation, but only
/// those a click at their centre would reach: a dialog's veil or a lock drawn over a button keeps the focus
/// off what lies under it, as it keeps the pointer off. The arrow keys and a gamepad stick go to the nearest
/// one that way, Tab and Shift+Tab step through them in drawing order, and Return presses the focused one. The first move only shows the focus. Moving the
/// mouse over a button focuses it, so mouse and keyboard never show two. A host reports a gamepad's
/// confirm button as the on-screen button "Submit".
/// </summary>
sealed class KeyboardNavigation
{
    const float StickThreshold = 0.5f;

    // Sideways distance counts double, so a button straight below wins over a nearer one off to the side.
    const float SidewaysWeight = 2f;

    readonly List<NavigationTarget> targets = new();
    Vector2 lastStick;
    bool submitBefore;

    public Selectable? selected { get; private set; }

    /// <summary>Return is held on the focused widget: it shows pressed.</summary>
    public bool submitHeld { get; private set; }

    /// <summary>What had the focus before a dialog took it, most recent last: closing the dialog gives it back.</summary>
    readonly List<Selectable> earlier = new();
    const int Remembered = 8;

    public void Select(Selectable? selectable)
    {
        if (selected is not null && selected != selectable) Remember(selected);
        selected = selectable;
    }

    void Remember(Selectable s)
    {
        earlier.Remove(s);
        earlier.Add(s);
        if (earlier.Count > Remembered) earlier.RemoveAt(0);
    }

    /// <param name="clickableAt">What a click at a point (top-left pixels) would press.</param>
    public void Update(InputState input, IReadOnlyList<NavigationTarget> all, Func<Vector2, Selectable?> clickableAt, Selectable? hovered,
        bool pointerMoved)
    {
        CollectReachable(all, clickableAt);
        int current = IndexOf(selected);
        if (current < 0) current = GiveBack();
        if (pointerMoved && IndexOf(hovered) is var h and >= 0)
        {
            selected = hovered;
            current = h;
        }

        Vector2? direction = Direction(input);
        bool tab = input.GetKeyDown(KeyCode.Tab);
        if (targets.Count > 0 && (direction is not null || tab))
        {
            if (current < 0) current = 0;
            else if (tab)
            {
                bool back = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
                current = (current + (back ? targets.Count - 1 : 1)) % targets.Count;
            }
            else current = Nearest(current, direction!.Value);
            selected = targets[current].selectable;
        }

        bool submit = input.GetKey(KeyCode.Return) || input.Current.buttons.Contains("Submit");
        if (selected is not null && submit && !submitBefore) selected.Submit();
        submitBefore = submit;
        submitHeld = selected is not null && submit;
    }

    /// <summary>
    /// The focus went with a closed dialog or a hidden screen: back to the latest earlier one still reachable.
    /// The lost one is remembered too, in case it is only hidden for a moment.
    /// </summary>
    int GiveBack()
    {
        if (selected is not null) Remember(selected);
        selected = null;
        for (int i = earlier.Count - 1; i >= 0; i--)
        {
            int at = IndexOf(earlier[i]);
            if (at < 0) continue;
            selected = earlier[i];
            earlier.RemoveAt(i);
            return at;
        }
        return -1;
    }

    void CollectReachable(IReadOnlyList<NavigationTarget> all, Func<Vector2, Selectable?> clickableAt)
    {
        targets.Clear();
        for (int i = 0; i < all.Count; i++)
            if (clickableAt(all[i].screenRect.center) == all[i].selectable) targets.Add(all[i]);
    }

    int IndexOf(Selectable? s)
    {
        if (s is null) return -1;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].selectable == s) return i;
        return -1;
    }

    /// <summary>A new arrow press or stick push this frame, in top-left screen terms (y down).</summary>
    Vector2? Direction(InputState input)
    {
        Vector2 stick = input.Current.stick;
        Vector2? pushed = null;
        if (stick.Length() >= StickThreshold && lastStick.Length() < StickThreshold)
            pushed = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
        lastStick = stick;
        if (input.GetKeyDown(KeyCode.UpArrow)) return new Vector2(0f, -1f);
        if (input.GetKeyDown(KeyCode.DownArrow)) return new Vector2(0f, 1f);
        if (input.GetKeyDown(KeyCode.LeftArrow)) return new Vector2(-1f, 0f);
        if (input.GetKeyDown(KeyCode.RightArrow)) return new Vector2(1f, 0f);
        return pushed;
    }

    int Nearest(int from, Vector2 direction)
    {
        Vector2 origin = targets[from].screenRect.center;
        int best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            Vector2 v = targets[i].screenRect.center - origin;
            float along = Vector2.Dot(v, direction);
            if (along < 1f) continue;
            float sideways = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            float score = along + SidewaysWeight * sideways;
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }
}
