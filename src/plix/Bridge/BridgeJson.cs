/*
 * Converts bridge messages to JSON text and back through one shared set of options, so both
 * directions follow the same rules. Write and Read convert directly, while WriteWithout goes
 * through a node tree in order to take members out before the text is made.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace VeltraNative;

/// <summary>The bridge's JSON: compact, public fields under their own names, callbacks left out.</summary>
public static class BridgeJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropCallbacks } },
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Writes a record for the log, without the members that are secret.</summary>
    public static string WriteWithout(object value, params ReadOnlySpan<string> secrets)
    {
        // The value has to serialize to a JSON object; AsObject throws for an array or a plain
        // value.
        var members = JsonSerializer.SerializeToNode(value, Options)!.AsObject();
        foreach (var secret in secrets)
        {
            // Matches the outermost members by name; a name that is absent is ignored.
            members.Remove(secret);
        }

        return members.ToJsonString(Options);
    }

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text is null.");

    private static void DropCallbacks(JsonTypeInfo type)
    {
        // Runs backwards because RemoveAt shifts the later entries down: after removing index 2,
        // the former 3 sits at 2 and has already been checked.
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].PropertyType.IsAssignableTo(typeof(Delegate)))
            {
                type.Properties.RemoveAt(i);
            }
        }
    }
}
