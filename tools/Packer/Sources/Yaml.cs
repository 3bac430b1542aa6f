using System.Globalization;

namespace Packer;

/// <summary>A value of a YAML file that knows its place. A conversion that does not fit throws an error there.</summary>
public abstract record Yaml(Location At)
{
    /// <summary>Nothing was written: <c>key:</c>, <c>~</c> or <c>null</c>.</summary>
    public bool IsNull => this is YamlText { IsQuoted: false, Text: "" or "~" or "null" };

    public static Yaml Parse(string text, string file) => new YamlReader(text, file).ReadDocument();

    public ContentException Error(string reason) => At.Error(reason);

    public YamlMap AsMap() => this as YamlMap ?? (IsNull ? new YamlMap(At, []) : throw Expected("a map"));

    public IReadOnlyList<Yaml> AsList() => (this as YamlList)?.Items ?? (IsNull ? [] : throw Expected("a list"));

    /// <summary>The items of a list, or a lone value as the only item.</summary>
    public IReadOnlyList<Yaml> AsOneOrMany() => this is YamlList || IsNull ? AsList() : [this];

    public string AsText() => (this as YamlText)?.Text ?? throw Expected("a text");

    public bool AsBool() => (this as YamlText)?.Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Expected("true or false"),
    };

    public int AsInt() => AsNumber<int>("a whole number");

    public long AsLong() => AsNumber<long>("a whole number");

    public float AsFloat() => AsNumber<float>("a number");

    public double AsDouble() => AsNumber<double>("a number");

    public float[] AsFloats(int count) => this is YamlList list && list.Items.Count == count
        ? [.. list.Items.Select(item => item.AsFloat())]
        : throw Expected($"a list of {count} numbers");

    /// <summary>[x, y], or one number for both.</summary>
    public Vector2 AsVector2() => this is YamlText ? new Vector2(AsFloat()) : new Vector2(AsFloats(2));

    /// <summary>[x, y, z], or one number for all three.</summary>
    public Vector3 AsVector3() => this is YamlText ? new Vector3(AsFloat()) : new Vector3(AsFloats(3));

    /// <summary>Red, green, blue and alpha from 0 to 1: see <see cref="Palette"/>, or a list of three or four numbers.</summary>
    public Vector4 AsRgba() => this switch
    {
        YamlList { Items.Count: 3 } => new Vector4(AsVector3(), 1),
        YamlList => new Vector4(AsFloats(4)),
        YamlText text when Palette.TryParse(text.Text, out var colour) => colour,
        _ => throw Expected($"a colour (\"#rrggbb\" in quotes, or {string.Join(", ", Palette.Names)})"),
    };

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>A member by name (its exact case wins, but any will do), or a list of names for flags.</summary>
    public object AsEnum(Type type)
    {
        if (this is YamlList flags && type.IsDefined(typeof(FlagsAttribute), false))
        {
            return Enum.ToObject(type, flags.Items.Aggregate(0L, (all, flag) => all | Convert.ToInt64(flag.AsEnum(type))));
        }

        var written = AsText();
        var names = Enum.GetNames(type);
        var name = names.Contains(written)
            ? written
            : names.FirstOrDefault(known => known.Equals(written, StringComparison.OrdinalIgnoreCase));
        return Enum.Parse(type, name ?? throw Error($"{type.Name} has no member '{written}'{Spelling.Hint(written, names)}"));
    }

    public ContentException Expected(string what) => Error($"expected {what}, but found " + this switch
    {
        YamlMap => "a map",
        YamlList list => $"a list of {list.Items.Count}",
        _ => IsNull ? "nothing" : $"'{AsText()}'",
    });

    private T AsNumber<T>(string what) where T : struct, INumber<T> =>
        this is YamlText text && T.TryParse(text.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected(what);
}

/// <summary>A scalar, as it was written.</summary>
public sealed record YamlText(Location At, string Text, bool IsQuoted = false) : Yaml(At);

/// <summary>A sequence.</summary>
public sealed record YamlList(Location At, IReadOnlyList<Yaml> Items) : Yaml(At);
