/*
 * Reflects over a component class once and caches the result as flags, which
 * Runtime.RegisterComponent reads to put each component only in the callback lists it needs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Curbside.Engine;

/// <summary>Which per-frame (and solid-contact) callbacks a component class overrides, found once per class.</summary>
internal static class FrameCallbacks
{
    /// <summary>
    /// Bits combine: a class overriding Update and LateUpdate gets 2 | 4 = 6.
    /// </summary>
    [Flags]
    public enum Kind { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4, Collision = 8 }

    /// <summary>
    /// Static, so runtimes on different threads share it; hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Kind> Known = new();

    public static Kind Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.FixedUpdate)) ? Kind.FixedUpdate : Kind.None)
        | (Overrides(t, nameof(Component.Update)) ? Kind.Update : Kind.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? Kind.LateUpdate : Kind.None)
        | (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collider)) || Overrides(t, nameof(Component.OnCollisionExit), typeof(Collider)) ? Kind.Collision : Kind.None));

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from an intermediate
    /// base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters)?.DeclaringType
            != typeof(Component);
}
