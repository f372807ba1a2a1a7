/*
 * Lets Lifecycle.Register enter a behaviour only in the per-frame lists its type has an override
 * for, by looking the methods up through reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorrin.Tallybrook.Engine.Scenes;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal readonly record struct CallbackOverrides(bool Update, bool LateUpdate, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, CallbackOverrides> cache = new();

    public static CallbackOverrides Of(Type type) => cache.GetOrAdd(type, static t => new CallbackOverrides(
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate"),
        Overrides(t, "FixedUpdate")));

    private static bool Overrides(Type type, string name)
    {
        // An override inherited from a class between this type and Behaviour counts too, since
        // that class is then the declaring type.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
