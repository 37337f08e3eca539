/*
 * Maps button names to the keys and mouse buttons that hold them. Each InputState fills its own
 * table from Defaults, which builds a new dictionary per call, so rebinding in one world leaves
 * others alone. InputState.Button looks a name up there and counts it held when any one listed
 * input is; mouse button 0 is ignored while the UI has captured the pointer.
 */
namespace Ironwarden.Engine;

/// <summary>The keys and mouse buttons that hold a named input button ("Jump", "Fire1").</summary>
public sealed record ButtonBinding(KeyCode[] keys, int[] mouseButtons)
{
    /// <summary>
    /// Keys only; the empty mouse array lets InputState.Button loop without a null check. With no
    /// keys either, as for "Throttle", the name is still known, so it is not logged, but only a
    /// source reporting it by name holds it.
    /// </summary>
    public ButtonBinding(params KeyCode[] keys) : this(keys, Array.Empty<int>()) { }

    /// <summary>The buttons the game reads, bound as on a desktop keyboard and mouse.</summary>
    public static Dictionary<string, ButtonBinding> Defaults() => new()
    {
        ["Jump"] = new(KeyCode.Space),
        ["Fire1"] = new(new[] { KeyCode.LeftControl }, new[] { 0 }),
        ["Fire2"] = new(new[] { KeyCode.LeftAlt }, new[] { 1 }),
        ["Fire3"] = new(new[] { KeyCode.LeftShift }, new[] { 2 }),
        ["Fire5"] = new(KeyCode.F),
        ["Special"] = new(KeyCode.E),
        ["Brake"] = new(KeyCode.B),
        ["Eat"] = new(KeyCode.G),
        ["Hammer"] = new(KeyCode.H),
        ["Web"] = new(KeyCode.J),
        ["BreakPlane"] = new(KeyCode.N),
        ["Talk"] = new(KeyCode.E),
        ["Roll"] = new(KeyCode.R),
        ["Sleep"] = new(KeyCode.Y),
        ["Family"] = new(KeyCode.I),
        ["MapZoomIn"] = new(KeyCode.Equals),
        ["MapZoomOut"] = new(KeyCode.Minus),
        ["Pointer"] = new(KeyCode.Tab),
        ["Submit"] = new(KeyCode.Return),
        ["Cancel"] = new(KeyCode.Escape),
        ["MoveForward"] = new(KeyCode.W, KeyCode.UpArrow),
        ["MoveBack"] = new(KeyCode.S, KeyCode.DownArrow),
        ["MoveLeft"] = new(KeyCode.A, KeyCode.LeftArrow),
        ["MoveRight"] = new(KeyCode.D, KeyCode.RightArrow),
        ["Fly"] = new(KeyCode.V),
        ["NextWeapon"] = new(KeyCode.X),
        ["Camera"] = new(KeyCode.C),
        ["Throttle"] = new(Array.Empty<KeyCode>()),
        ["SlowDown"] = new(Array.Empty<KeyCode>()),
    };
}
