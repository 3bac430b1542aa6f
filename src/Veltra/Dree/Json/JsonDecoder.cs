using System.Text;
using System.Text.Json;

namespace Veltra.Dree;

/// <summary>Reads JSON text into a value tree. Integers become Longs and other numbers Doubles.</summary>
public struct JsonDecoder
{
    private Nesting nesting;

    public DreeValue Decode(string json)
    {
        // One more than our own limit, so that too deep a text fails as it does in the binary form.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = Nesting.Limit + 1 });
        nesting = default;
        reader.Read();
        var value = J2Q(ref reader);

        // Fails when anything but white space follows.
        reader.Read();
        return value;
    }

    /// <summary>The value that starts at the reader's current token.</summary>
    public DreeValue J2Q(ref Utf8JsonReader token) => token.TokenType switch
    {
        JsonTokenType.StartObject => ReadDocument(ref token),
        JsonTokenType.StartArray => ReadArray(ref token),
        JsonTokenType.Number when token.TryGetInt64(out var integer) => new DreeLong(integer),
        JsonTokenType.Number => new DreeDouble(token.GetDouble()),
        JsonTokenType.String => new DreeString(token.GetString()),
        JsonTokenType.True or JsonTokenType.False => new DreeBoolean(token.GetBoolean()),
        _ => DreeNull.Null,
    };

    private DreeDocument ReadDocument(ref Utf8JsonReader reader)
    {
        nesting.Enter();
        var document = new DreeDocument();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            document[name] = J2Q(ref reader);
        }

        nesting.Leave();
        return document;
    }

    private DreeArray ReadArray(ref Utf8JsonReader reader)
    {
        nesting.Enter();
        var array = new DreeArray();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            array.Add(J2Q(ref reader));
        }

        nesting.Leave();
        return array;
    }
}
