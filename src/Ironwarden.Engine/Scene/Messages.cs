/*
 * Calls a component method picked by name at run time. Deliver takes the method from a cache
 * shared by all threads, which Lookup fills by reflection, and logs an exception thrown by the
 * receiver in the component's world, so the sender carries on.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ironwarden.Engine;

/// <summary>Name-based messages ("Flinch" with a vector): finds the receiver once per type and calls it.</summary>
static class Messages
{
    /// <summary>
    /// A type with no such method is stored as null, so repeated sends skip the search.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Deliver(Component c, string method, object? argument)
    {
        if (c.destroyed) return;
        MethodInfo? m = cache.GetOrAdd((c.GetType(), method), Lookup);
        if (m is null) return;
        object?[] args = m.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { argument };
        try
        {
            m.Invoke(c, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            c.gameObject.world.log.Exception(e.InnerException, c, method);
        }
        catch (ArgumentException e)
        {
            c.gameObject.world.log.Exception(e, c, method);
        }
    }

    static MethodInfo? Lookup((Type type, string name) key)
    {
        // Takes one declared level at a time, so a derived method wins over a base one and private
        // base methods are found.
        for (Type? t = key.type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
