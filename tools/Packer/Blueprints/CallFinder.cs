using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Packer;

/// <summary>Resolves a call such as "OnClose", "OnTab(2)" or "List.Refresh" to the component that has the method.</summary>
internal static partial class CallFinder
{
    /// <summary>Without a node in front, it goes to the nearest component on or above the caller that has the method.</summary>
    public static Call Find(DraftNode caller, Yaml written, Type? signalValue)
    {
        var parts = Syntax().Match(written.AsText()) is { Success: true } match
            ? match.Groups
            : throw written.Expected("a call such as Method, Method(argument) or Node.Method");
        var name = parts["method"].Value;
        var argument = parts["argument"].Length > 0 ? parts["argument"].Value : null;
        var nodes = parts["node"].Success ? [NodeFinder.One(caller, parts["node"].Value, written.At)] : caller.Ancestry;
        var components = nodes.SelectMany(node => node.Components, (node, component) => (node, component)).ToList();
        foreach (var (node, component) in components)
        {
            if (MethodCaller.Find(component.Type, name, argument != null || signalValue != null) is { } method
                && IsOffered(method))
            {
                return Mismatch(method, argument, signalValue) is { } reason
                    ? throw written.Error($"{component.Type.Name}.{name} {reason}")
                    : new Call(node, component, name, argument);
            }
        }

        var known = components.SelectMany(each => each.component.Type.GetRuntimeMethods()).Select(method => method.Name);
        var place = parts["node"].Success ? $"on '{parts["node"].Value}'" : $"on or above '{caller.Path}'";
        throw written.Error($"no component {place} has a method '{name}' with one parameter at most{Spelling.Hint(name, known)}");
    }

    /// <summary>The engine's own helpers must not catch a call that is meant for the window above them.</summary>
    private static bool IsOffered(MethodInfo method) =>
        method.IsPublic || method.DeclaringType!.Assembly != typeof(Node).Assembly;

    private static string? Mismatch(MethodInfo method, string? argument, Type? signalValue) => method.GetParameters() switch
    {
        [] => argument == null ? null : "takes no argument",
        [var only] when argument != null => Converts(argument, only.ParameterType) ? null : $"cannot take '{argument}'",
        [var only] when signalValue != null =>
            signalValue.IsAssignableTo(only.ParameterType) || (signalValue.IsPrimitive && only.ParameterType.IsPrimitive)
                ? null
                : $"cannot take the signal's {signalValue.Name}",
        var parameters => parameters[0].HasDefaultValue ? null : "needs an argument",
    };

    private static bool Converts(string argument, Type type)
    {
        try
        {
            return type.IsEnum
                ? Enum.TryParse(type, argument, out _)
                : Convert.ChangeType(argument, type, CultureInfo.InvariantCulture) != null;
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^(?:(?<node>[^(]+)\.)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex Syntax();

    /// <summary>A call whose method exists and takes what it will be given.</summary>
    public sealed record Call(DraftNode Node, DraftComponent Component, string Method, string? Argument);
}
