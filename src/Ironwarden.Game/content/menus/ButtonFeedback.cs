using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Makes a menu button answer the pointer and the keyboard focus: it grows a little and lights its frame
/// while highlighted, and sinks while pressed. Eased in real time, so it also works behind a frozen game.
/// At rest it leaves the scale alone, so a screen may size its buttons itself.
/// </summary>
public sealed class ButtonFeedback : Component
{
    const float Grow = 1.06f;
    const float Sink = 0.95f;
    const float Rate = 1.2f;

    public Image? frame;

    Selectable? selectable;
    float scale = 1f;

    public override void Start() => selectable = GetComponent<Selectable>();

    public override void Update()
    {
        if (selectable is null) return;
        SelectionState state = selectable.state;
        float target = state switch
        {
            SelectionState.Highlighted => Grow,
            SelectionState.Pressed => Sink,
            _ => 1f,
        };
        if (scale != 1f || target != 1f)
        {
            scale = Mathf.MoveTowards(scale, target, Rate * Time.unscaledDeltaTime);
            transform.localScale = new Vector3(scale, scale, 1f);
        }
        if (frame is not null)
            frame.color = frame.color.WithAlpha(state is SelectionState.Highlighted or SelectionState.Pressed ? 1f : 0f);
    }

    public override void OnDisable()
    {
        if (scale == 1f) return;
        scale = 1f;
        transform.localScale = Vector3.One;
    }
}
