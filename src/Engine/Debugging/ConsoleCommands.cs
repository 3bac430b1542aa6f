/*
 * Keeps delegates by name and runs them from typed lines. Run splits the line at white space,
 * finds the command, and uses reflection on its handler to turn each word into the type of the
 * parameter at the same place. Unknown commands and unfit arguments come back as text for the
 * caller to show, the latter with the command's Usage.
 */
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>Named commands with help texts. A line's words become the handler's int, float and string parameters.</summary>
public sealed class ConsoleCommands
{
    private readonly OrderedDictionary<string, (string Help, Delegate Handler)> commands = [];

    public IEnumerable<string> Names => commands.Keys;

    /// <summary>
    /// A name can be added once; a duplicate throws.
    /// </summary>
    public void Add(string name, string help, Delegate handler) => commands.Add(name, (help, handler));

    /// <summary>The command with its parameters and its help text.</summary>
    public string Usage(string name)
    {
        (string help, Delegate handler) = commands[name];
        return $"{name}{string.Concat(handler.Method.GetParameters().Select(parameter => $" [{parameter.Name}]"))} - {help}";
    }

    /// <returns>What is wrong with the line, or null when its command has run.</returns>
    public string? Run(string line)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words is not [string name, .. string[] typed] || !commands.TryGetValue(name, out var command))
        {
            return $"未知命令: {words.FirstOrDefault()}";
        }

        ParameterInfo[] parameters = command.Handler.Method.GetParameters();
        // Zip stops at the shorter side, so missing or surplus words show only in the length check
        // below.
        object?[] values = [.. typed.Zip(parameters, (word, parameter) => Convert(word, parameter.ParameterType))];
        if (typed.Length != parameters.Length || values.Contains(null))
        {
            return $"参数错误: {Usage(name)}";
        }

        // Without this flag a handler's exception would arrive wrapped in a
        // TargetInvocationException.
        command.Handler.Method.Invoke(command.Handler.Target, BindingFlags.DoNotWrapExceptions, null, values, null);
        return null;
    }

    /// <summary>
    /// Null means that the word does not fit: "1.5" for an int, "NaN" for a float, or any word for
    /// a parameter of another type.
    /// </summary>
    private static object? Convert(string word, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => word,
        TypeCode.Int32 when int.TryParse(word, CultureInfo.InvariantCulture, out int whole) => whole,
        TypeCode.Single when float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number) => number,
        _ => null,
    };
}
