/*
 * Finds by reflection which hooks a component class overrides and caches the answer per type, so
 * that Component.Call can skip the rest without a virtual call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The hooks of <see cref="Component"/>, each under its method's name.</summary>
[Flags]
internal enum Hooks
{
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    FixedStepped = 1 << 3,
    Updated = 1 << 4,
    LateUpdated = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    ParentChanged = 1 << 8,
    ChildrenChanged = 1 << 9,
}

/// <summary>Which hooks a component class overrides, and its execution order.</summary>
internal sealed record ComponentKind(Hooks Hooks, int Order)
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, Describe);

    private static ComponentKind Describe(Type type)
    {
        Hooks overridden = 0;
        foreach (Hooks hook in Enum.GetValues<Hooks>())
        {
            // Looks the method up by the flag's name, so the two must stay spelled alike. An
            // override in a class between counts too: for MeshRenderer, Enabled is declared by
            // Renderer, not Component, so its bit is set.
            MethodInfo? method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
            {
                overridden |= hook;
            }
        }

        return new ComponentKind(overridden, type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);
    }
}
