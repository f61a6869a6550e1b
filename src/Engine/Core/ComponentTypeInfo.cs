/*
 * Works out by reflection which per-frame callbacks a component type overrides, and its execution
 * order. Lifecycle asks through Of and uses the answer to sort components and to list them only
 * where they have something to run. Inspect does the slow lookup, and the cache keeps its result
 * for later requests.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SunnysideDays.Engine.Core;

/// <summary>What a component type overrides and its execution order, found once per type.</summary>
internal static class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, (CallbackKind Kinds, int Order)> Cache = new();

    public static (CallbackKind Kinds, int Order) Of(Type type) => Cache.GetOrAdd(type, Inspect);

    private static (CallbackKind, int) Inspect(Type type)
    {
        var kinds = CallbackKind.None;
        if (Overrides(type, nameof(Component.Update))) kinds |= CallbackKind.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) kinds |= CallbackKind.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) kinds |= CallbackKind.FixedUpdate;
        if (Overrides(type, nameof(Component.OnGUI))) kinds |= CallbackKind.Gui;
        // The attribute is not inherited, so a subclass of a marked type has order 0 unless it is
        // marked itself.
        var order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        return (kinds, order);
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The base definition rules out a method that only hides the hook with "new"; the last
        // test rules out the inherited empty body.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) &&
               method.DeclaringType != typeof(Component);
    }
}
