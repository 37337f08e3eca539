/*
 * Finds by reflection which of Component's virtual callbacks a type overrides, and returns them as
 * combined flags. CallbackTable.For scans a type when first asked and later answers from its
 * cache. The scan compares flag names with method names as text, so a flag and its callback must
 * be renamed together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironwarden.Engine;

/// <summary>Which callbacks a component type overrides, so the frame loop only visits those that need it.</summary>
[Flags]
enum ComponentCallbacks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    FixedUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnTriggerEnter = 1 << 8,
    OnTriggerExit = 1 << 9,
    OnCollisionEnter = 1 << 10,
    OnControllerColliderHit = 1 << 11,
    OnGUI = 1 << 12,
}

static class CallbackTable
{
    static readonly ConcurrentDictionary<Type, ComponentCallbacks> cache = new();

    public static ComponentCallbacks For(Type type) => cache.GetOrAdd(type, Scan);

    static ComponentCallbacks Scan(Type type)
    {
        var result = ComponentCallbacks.None;
        foreach (ComponentCallbacks flag in Enum.GetValues<ComponentCallbacks>())
        {
            if (flag == ComponentCallbacks.None) continue;
            string name = flag.ToString();
            foreach (MethodInfo m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                // The base definition leads back to Component only for a real override: an
                // overload or a method hidden with "new" is not counted, while an override
                // inherited from a class in between is.
                if (m.Name == name && m.DeclaringType != typeof(Component) && m.GetBaseDefinition().DeclaringType == typeof(Component))
                    result |= flag;
            }
        }
        return result;
    }
}
