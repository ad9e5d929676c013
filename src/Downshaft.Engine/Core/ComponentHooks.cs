/*
 * Reflects over a component type to find the hooks it overrides and keeps the answer as bit flags.
 * Component.Attach passes the runtime type to For, which runs Compute only for types not yet
 * cached. The cache is static, so hosts share it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Downshaft.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so that the loop calls only those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    Touch = 4,
    PointerUp = 8,
}

internal static class ComponentHooksCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        // Hooks are matched by string, so renaming one in Component must be repeated here or its
        // flag stays unset.
        if (Overrides(type, "OnFrame")) hooks |= ComponentHooks.Frame;
        if (Overrides(type, "OnPhysicsStep")) hooks |= ComponentHooks.PhysicsStep;
        if (Overrides(type, "OnTouch")) hooks |= ComponentHooks.Touch;
        if (Overrides(type, "OnPointerUp")) hooks |= ComponentHooks.PointerUp;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetBaseDefinition leads back to the first declaration, so an unrelated method of the
        // same name is passed over.
        var method = type.GetMethods(flags).FirstOrDefault(m => m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component));
        // An override inherited from an intermediate class counts too.
        return method != null && method.DeclaringType != typeof(Component);
    }
}
