/*
 * Writes a component's or asset's members as a recursive binary stream. WriteMembers puts down the
 * source position and the number of entries, then each name with its value; Write picks a form by
 * the member's type and starts it with a tag byte from Begin. Lists, maps, constructor arguments
 * and nested objects come back to Write for their parts. Counts precede contents, so whatever adds
 * or expands entries has to happen before the count is written. Members, list items and map
 * entries are each guarded separately, while constructor arguments fail together with the value
 * they belong to.
 */
using System.Collections;
using System.Reflection;

namespace Packer;

/// <summary>Checks authored values against their members' types and writes them: see <see cref="ValueTag"/>.</summary>
internal sealed partial class ValueWriter(BinaryWriter output, Compilation compilation, TypeCatalog catalog, Includes includes)
{
    /// <summary>A value as a map of a type's members: itself, or the short form spelt out. Null when it is neither.</summary>
    public static YamlMap? AsMembers(Type type, Yaml value) =>
        value is YamlMap || value.IsNull ? value.AsMap()
        : ShortForms.MemberMarked<ShortFormAttribute>(type) is { } main ? OneMember(main, value)
        : null;

    /// <summary>
    /// Gives the form "Some.Door, App": the full name and the assembly's simple name, without a
    /// version.
    /// </summary>
    public void WriteType(Type type) => output.Write($"{type.FullName}, {type.Assembly.GetName().Name}");

    /// <summary>Writes the class that the map names with "is", or else the declared one, and the members.</summary>
    public void WriteTyped(Type declared, YamlMap members)
    {
        var type = members[Includes.Is] is { } name ? catalog.Find(name.AsText(), declared, name.At) : declared;
        const BindingFlags AnyConstructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // A struct needs no declared parameterless constructor, but a class does; it may be
        // private.
        if (type.IsAbstract || (!type.IsValueType && type.GetConstructor(AnyConstructor, Type.EmptyTypes) == null))
        {
            throw members.Error(type.IsAbstract
                ? $"say with 'is' which kind of {type.Name} this is"
                : $"a {type.Name} cannot be written as a map");
        }

        WriteType(type);
        WriteMembers(type, members.Without(Includes.Is));
    }

    public void WriteMembers(Type type, YamlMap written)
    {
        var members = AuthoredMembers.Of(type);
        var entries = written.Entries.ToList();
        // Covers members that are absent as well as those written as null. ByOwnName either
        // supplies an entry or throws.
        foreach (var unset in members.Where(member => member.IsRequired && written[member.Name] is not { IsNull: false }))
        {
            compilation.Errors.Guard(() => entries.Add(ByOwnName(type, unset, written)));
        }

        output.Write(written.At.File);
        output.Write7BitEncodedInt(written.At.Line);
        // Counted only now, because the loop above may have added entries.
        output.Write7BitEncodedInt(entries.Count);

        // In the order of declaration, as a clone sets them: the order of writing must not decide what a setter does.
        foreach (var (key, value) in entries.OrderBy(entry => Array.FindLastIndex(members, each => each.Name == entry.Key.Text)))
        {
            output.Write(key.Text);
            compilation.Errors.Guard(() => Write(MemberOf(type, key).Type, value));
        }
    }

    private static YamlMap OneMember(AuthoredMember member, Yaml value) =>
        new(value.At, [new YamlEntry(new YamlText(value.At, member.Name), value)]);

    private static AuthoredMember MemberOf(Type type, YamlText key) =>
        AuthoredMembers.Of(type).LastOrDefault(member => member.Name == key.Text) ?? throw key.Error(
            $"{type.Name} has no member '{key.Text}'" +
            Spelling.Hint(key.Text, AuthoredMembers.Of(type).Select(member => member.Name)));

    /// <summary>
    /// Looks at the type's own generic arguments, so a non-generic subclass of a dictionary is not
    /// treated as a map.
    /// </summary>
    private static bool IsMap(Type type) => type.IsAssignableTo(typeof(IDictionary)) && type.GenericTypeArguments.Length == 2;

    /// <summary>Whether an argument has the shape that a parameter wants: enough to tell a type's constructors apart.</summary>
    private static bool Fits(ParameterInfo parameter, Yaml argument)
    {
        var type = parameter.ParameterType;
        return type == typeof(bool) ? argument is YamlText { Text: "true" or "false" }
            : type.IsPrimitive ? argument is YamlText text && double.TryParse(text.Text, out _)
            : !type.IsByRefLike && !type.IsByRef;
    }

    /// <summary>
    /// Parameters beyond the arguments must be optional, and the fewest parameters win: for two
    /// numbers, (int, int) is chosen over (int, int, bool = false). The metadata token settles
    /// ties, so the choice does not depend on the order reflection returns.
    /// </summary>
    private static ConstructorInfo? ConstructorFor(Type type, IReadOnlyList<Yaml> arguments) => type.GetConstructors()
        .Where(constructor => constructor.GetParameters() is var parameters && parameters.Length >= arguments.Count
            && parameters.All(each => each.Position < arguments.Count ? Fits(each, arguments[each.Position]) : each.IsOptional))
        .MinBy(constructor => (constructor.GetParameters().Length, constructor.MetadataToken));

    private void Begin(ValueTag tag) => output.Write((byte)tag);

    private void Begin(ValueTag tag, string text)
    {
        Begin(tag);
        output.Write(text);
    }

    private void Begin(ValueTag tag, int count)
    {
        Begin(tag);
        output.Write7BitEncodedInt(count);
    }

    private void Write(Type declared, Yaml value)
    {
        // An int? is written just like an int; comparing this type with the declared one later
        // tells whether null is allowed.
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (type.IsAssignableTo(typeof(SignalBase)))
        {
            WriteSignal(type, value);
        }
        else if (AuthoredMembers.ElementOf(type) is { } element)
        {
            WriteList(element, value);
        }
        else if (IsMap(type))
        {
            WriteMap(type, value.AsMap());
        }
        else if (value.IsNull && type != typeof(string) && (type != declared || !type.IsValueType))
        {
            // Reached for a null in a class, an interface or a nullable struct. A null for a plain
            // int goes on to TryWriteSimple, and a null string becomes an empty text there.
            Begin(ValueTag.Null);
        }
        else if (type.IsAssignableTo(typeof(SceneObject)) || (type.IsInterface && value is YamlText))
        {
            WriteReference(type, value);
        }
        else if (!TryWriteSimple(type, value))
        {
            WriteComposite(type, value);
        }
    }

    private void WriteList(Type element, Yaml value)
    {
        // A map can stand for a list when the element type has a key member: with key member Name,
        // "sword: {Count: 2}" becomes an item with Name sword and Count 2. Otherwise a single
        // value counts as a list of one.
        var items = value is YamlMap map && ShortForms.MemberMarked<ListKeyAttribute>(element) is { } key
            ? [.. map.Entries.Select(entry => Keyed(element, key, entry))]
            : value.AsOneOrMany();
        if (element.IsAssignableTo(typeof(SceneObject)))
        {
            // Wildcards are expanded before the count is written, as one item may turn into
            // several.
            items = [.. items.SelectMany(item => Matches(element, item))];
        }

        Begin(ValueTag.List, items.Count);
        foreach (var item in items)
        {
            compilation.Errors.Guard(() => Write(element, item));
        }
    }

    private static Yaml Keyed(Type element, AuthoredMember key, YamlEntry entry)
    {
        var members = AsMembers(element, entry.Value) ?? throw entry.Value.Expected($"a map of the members of {element.Name}");
        // The item's members lie over the key, so an item that names the key member itself
        // overrides it.
        return OneMember(key, entry.Key).OverlaidWith(members) with { At = entry.Key.At };
    }

    private void WriteMap(Type type, YamlMap map)
    {
        Begin(ValueTag.Map, map.Entries.Count);
        foreach (var (key, value) in map.Entries)
        {
            compilation.Errors.Guard(() => Write(type.GenericTypeArguments[0], key));
            compilation.Errors.Guard(() => Write(type.GenericTypeArguments[1], value));
        }
    }

    private void WriteComposite(Type type, Yaml value)
    {
        // The order of the cases below decides between forms that could both apply: asset path,
        // parsed text, a list as constructor arguments, members, and last a constructor that takes
        // the whole value.
        var arguments = value is YamlList list ? list.Items : [value];
        // If the type can also be parsed from text, only something that looks like a path is taken
        // as an asset.
        if (value is YamlText path && type.IsAssignableTo(typeof(Asset))
            && (!ShortForms.CanParse(type) || LooksLikePath(type, path)))
        {
            WriteAsset(type, path);
        }
        else if (value is YamlText text && ShortForms.CanParse(type))
        {
            WriteParsed(type, text);
        }
        else if (value is YamlList && ConstructorFor(type, arguments) is { } forList)
        {
            WriteConstructed(forList, arguments);
        }
        else if (!value.IsNull && AsMembers(type, value) is { } members)
        {
            Begin(ValueTag.Object);
            WriteTyped(type, includes.WithPresets(members));
        }
        else
        {
            var constructor = ConstructorFor(type, arguments) ?? ConstructorFor(type, [value])
                ?? throw value.Expected($"a {type.Name}");
            // The value is passed whole, even when it is a list: a list whose items fit a
            // constructor was dealt with above.
            WriteConstructed(constructor, [value]);
        }
    }

    private void WriteParsed(Type type, YamlText text)
    {
        try
        {
            // Parsed only as a check, with the result dropped; the text itself is written.
            ShortForms.Parse(type, text.Text);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException)
        {
            throw text.Error($"'{text.Text}' is no {type.Name}: {failure.Message}");
        }

        Begin(ValueTag.Parsed, text.Text);
    }

    private void WriteConstructed(ConstructorInfo constructor, IReadOnlyList<Yaml> arguments)
    {
        Begin(ValueTag.Constructed, ShortForms.SignatureOf(constructor));
        // May be smaller than the number of parameters. Zip stops at the last argument, so
        // trailing optional parameters are not written.
        output.Write7BitEncodedInt(arguments.Count);
        foreach (var (parameter, argument) in constructor.GetParameters().Zip(arguments))
        {
            Write(parameter.ParameterType, argument);
        }
    }
}
