/*
 * Turns plain objects into a tree (O2Q), bytes (O2D) or JSON text (O2J), each by a writer for that
 * form. An O2QContext carries the object and its options to the writer, and the shorter overloads
 * build one and pass it on. Bytes and JSON text gather in an encoder, whose result must be taken
 * before it is disposed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltra.Dree;

public static partial class DreeUtils
{
    public static DreeValue O2Q(object? obj, O2QConfig? cfg = null) => O2Q(new O2QContext(obj, cfg ?? O2QConfig.Default));

    /// <summary>
    /// The with expression makes a copy, so the caller's context keeps its own obj.
    /// </summary>
    public static DreeValue O2Q(object? obj, O2QContext ctx) => O2Q(ctx with { obj = obj });

    /// <summary>
    /// The writer gets a List&lt;T&gt; whatever kind of IList came in; the items themselves are not
    /// copied.
    /// </summary>
    public static DreeValue O2Q<T>(IList<T> v, O2QContext ctx) => O2Q(ctx with { obj = v.ToList() });

    /// <summary>
    /// The copy holds the entries in the order in which v enumerates them.
    /// </summary>
    public static DreeValue O2Q<TK, TV>(IDictionary<TK, TV> v, O2QContext ctx)
        where TK : notnull => O2Q(ctx with { obj = new OrderedDictionary<TK, TV>(v) });

    public static DreeValue O2Q(O2QContext ctx)
    {
        var writer = new TreeObjectWriter();
        writer.Write(ctx);
        return writer.Result;
    }

    public static byte[] O2D(object? obj, O2QConfig? cfg = null)
    {
        using var encoder = BytesEncoder.Get();
        O2D(encoder, new O2QContext(obj, cfg ?? O2QConfig.Default));
        return encoder.Result();
    }

    public static void O2D(BytesEncoder encoder, O2QContext ctx) => new BytesObjectWriter(encoder).Write(ctx);

    public static string O2J(object? obj, O2JConfig? cfg = null)
    {
        var options = cfg ?? O2JConfig.Default;
        // The options part here: format and simpleBinary go to the encoder, debug and omitempty to
        // the object writer.
        var layout = new JsonEncoderConfig { format = options.format, simpleBinary = options.simpleBinary };
        return O2J(obj, layout, new O2QConfig { debug = options.debug, omitempty = options.omitempty });
    }

    public static string O2J(object? obj, JsonEncoderConfig cfg) => O2J(obj, cfg, O2QConfig.Default);

    public static string O2J(object? obj, bool format) => O2J(obj, new JsonEncoderConfig { format = format });

    public static void O2J(JsonEncoder encoder, O2QContext ctx) => new JsonObjectWriter(encoder).Write(ctx);

    public static bool IsNullOrEmpty([NotNullWhen(false)] string? v) => string.IsNullOrEmpty(v);

    public static bool IsDreeEmpty([NotNullWhen(false)] string? v) => IsNullOrEmpty(v);

    /// <summary>
    /// Both default(DateTime) and 1970-01-01 00:00 count as empty. The comparison looks at ticks
    /// alone, so the Kind makes no difference.
    /// </summary>
    public static bool IsDreeEmpty(DateTime v) => v.Ticks == 0 || v == DateTime.UnixEpoch;

    /// <summary>Whether the value is its type's default: 0, false or missing.</summary>
    public static bool IsDreeEmpty<T>(T v) => EqualityComparer<T>.Default.Equals(v, default);

    private static string O2J(object? obj, JsonEncoderConfig layout, O2QConfig options)
    {
        using var encoder = JsonEncoder.Get(layout);
        O2J(encoder, new O2QContext(obj, options));
        return encoder.Result();
    }
}
