using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls a component's method by name, for clicks and animation events. It may be private and takes one argument at most.
/// </summary>
public static class MethodCaller
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Known = new();

    /// <summary>Of two overloads, the one that fits <paramref name="withArgument"/>.</summary>
    public static MethodInfo? Find(Type type, string name, bool withArgument = false) =>
        Known.GetOrAdd((type, name, withArgument), static key => Search(key.Item1, key.Item2, key.Item3));

    /// <summary>False when there is no such method. The method's own failure is logged.</summary>
    public static bool TryCall(Component target, string name, object? argument = null)
    {
        if (Find(target.GetType(), name, argument is not null) is not { } method)
        {
            return false;
        }

        try
        {
            object?[] arguments = method.GetParameters() is [var only] ? [Fit(argument, only)] : [];
            (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)?.Forget();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{name} of {target}");
        }

        return true;
    }

    /// <summary>Calls the method on every component of the node that has it; false when none has.</summary>
    public static bool TryCall(Node node, string name, object? argument = null)
    {
        bool found = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            found |= TryCall(node.Components[i], name, argument);
        }

        return found;
    }

    private static MethodInfo? Search(Type? type, string name, bool withArgument)
    {
        List<MethodInfo> candidates = [];
        for (; type is not null; type = type.BaseType)
        {
            candidates.AddRange(type.GetMethods(Declared)
                .Where(method => method.Name == name && !method.IsGenericMethod && method.GetParameters().Length <= 1));
        }

        return candidates.Find(method => (method.GetParameters().Length == 1) == withArgument) ?? candidates.FirstOrDefault();
    }

    private static object? Fit(object? argument, ParameterInfo parameter)
    {
        Type type = parameter.ParameterType;
        return argument switch
        {
            null => parameter.HasDefaultValue ? parameter.DefaultValue : null,
            _ when type.IsInstanceOfType(argument) => argument,
            _ when type.IsEnum => Enum.Parse(type, argument.ToString()!),
            _ => Convert.ChangeType(argument, type, CultureInfo.InvariantCulture),
        };
    }
}
