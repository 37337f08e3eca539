using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A widget the player clicks: it tints its <see cref="targetGraphic"/> (by default the graphic on its own
/// object) by its <see cref="state"/>. A non-interactable one still catches the pointer, but nothing happens.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    Graphic? target;
    bool targetSet;

    public bool interactable { get; set; } = true;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public Graphic? targetGraphic
    {
        get => targetSet ? target : GetComponent<Graphic>();
        set { target = value; targetSet = true; }
    }

    /// <summary>Worked out by the UI every frame; the host tints <see cref="targetGraphic"/> with <see cref="tint"/>.</summary>
    public SelectionState state { get; internal set; }

    public Color tint => colors.For(state);

    internal bool pressed;

    void IPointerHandler.PointerDown(Vector2 position) => pressed = true;
    void IPointerHandler.PointerDrag(Vector2 position, Vector2 delta) { }

    void IPointerHandler.PointerUp(Vector2 position, bool over)
    {
        pressed = false;
        if (over && interactable) Click();
    }

    private protected abstract void Click();

    /// <summary>A press from the keyboard or a gamepad.</summary>
    internal void Submit()
    {
        if (interactable) Click();
    }

    public override void OnEnable() => gameObject.world.ui.selectables.Add(this);

    public override void OnDisable()
    {
        pressed = false;
        gameObject.world.ui.selectables.Remove(this);
    }
}
