/*
 * Reads one packed entry front to back, without seeking, so the order of the read calls is the
 * file format and changing it breaks everything after. ReadTemplate first makes the whole node
 * tree with empty components, then fills the components in the same order; ReadAsset makes and
 * fills a single object. Both fill through ReadMembers, which calls ReadValue for each member, and
 * that recurses into objects, lists, maps and constructor arguments. A reader serves one entry
 * only, while the type cache is shared by all readers.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// Builds a template or an asset from its compiled form. A template is its tree of nodes with their components' types, followed
/// by the members of each component, so that every reference finds its target made. The packer has checked it all.
/// </summary>
internal sealed class BlueprintReader(PackEntry entry) : BinaryReader(new MemoryStream(entry.Bytes))
{
    private static readonly ConcurrentDictionary<string, Type> Types = new();

    /// <summary>
    /// In the order read, parents before children; node references in the file are indices into
    /// this list.
    /// </summary>
    private readonly List<Node> nodes = [];
    /// <summary>
    /// Runs parallel to nodes: entry i holds the components of node i, in the order attached.
    /// </summary>
    private readonly List<Component[]> components = [];

    public static object ReadTemplate(PackEntry entry)
    {
        using var reader = new BlueprintReader(entry);
        Node root = reader.ReadNode(null);
        // Remembered before its members are read, since those may resolve assets that refer back
        // to this path.
        entry.Pack.Remember(entry.Path, root);
        foreach (Component component in reader.components.SelectMany(ofNode => ofNode))
        {
            reader.ReadMembers(component);
        }

        return root;
    }

    public static object ReadAsset(PackEntry entry)
    {
        using var reader = new BlueprintReader(entry);
        object asset = Create(reader.ReadType());
        entry.Pack.Remember(entry.Path, asset);
        return reader.ReadMembers(asset);
    }

    private static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// Four floats have been read whatever the type, so a smaller one drops the rest; a rotation
    /// takes the first three as Euler angles.
    /// </summary>
    private static object FromFloats(Vector4 floats, Type type) =>
        type == typeof(Vector2) ? floats.AsVector2()
        : type == typeof(Vector3) ? floats.AsVector3()
        : type == typeof(Color) ? Color.FromVector(floats)
        : type == typeof(Quaternion) ? Quaternion.Euler(floats.AsVector3())
        : floats;

    private Type ReadType() => Types.GetOrAdd(ReadString(), static name => Type.GetType(name, throwOnError: true)!);

    private Vector3 ReadVector() => new(ReadSingle(), ReadSingle(), ReadSingle());

    private Node ReadNode(Node? parent)
    {
        Node node = parent is null ? Node.NewTemplate(ReadString()) : new Node(ReadString(), parent);
        (node.Active, node.Tag, node.Layer) = (ReadBoolean(), ReadString(), ReadByte());
        (node.LocalPosition, node.LocalEuler, node.LocalScale) = (ReadVector(), ReadVector(), ReadVector());
        var own = new Component[Read7BitEncodedInt()];
        for (int i = 0; i < own.Length; i++)
        {
            own[i] = node.Attach(ReadType());
        }

        // Added before the children are read, which fixes the numbering: a root with children A
        // and C, where A has a child B, gives root 0, A 1, B 2, C 3.
        nodes.Add(node);
        components.Add(own);
        for (int count = Read7BitEncodedInt(); count > 0; count--)
        {
            ReadNode(node);
        }

        return node;
    }

    private object ReadMembers(object target)
    {
        (string file, int line) = (ReadString(), Read7BitEncodedInt());
        // Listeners get the object before its members are set.
        entry.Pack.Store.Announce(target, file, line);
        AuthoredMember[] members = AuthoredMembers.Of(target.GetType());
        for (int count = Read7BitEncodedInt(); count > 0; count--)
        {
            string name = ReadString();
            // The last match wins, so a derived class's member goes before one of the same name in
            // its base.
            AuthoredMember member = Array.FindLast(members, known => known.Name == name)
                ?? throw new InvalidDataException($"\"{entry.Path}\" is out of date: {target.GetType().Name} has no {name}.");
            // The current value is passed as a getter because only an Object value needs it; other
            // tags never call it.
            member.Set(target, ReadValue(member.Type, () => member.Get(target)));
        }

        return target;
    }

    private object? ReadValue(Type declared, Func<object?>? current = null)
    {
        // A value for an int? is converted to int, as Convert.ChangeType cannot target a nullable
        // type. Enumerations have an arm of their own for the same reason, and a number too large
        // for its type throws.
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        return (ValueTag)ReadByte() switch
        {
            ValueTag.Null => null,
            ValueTag.Bool => ReadBoolean(),
            ValueTag.Integer when type.IsEnum => Enum.ToObject(type, ReadInt64()),
            ValueTag.Integer => Convert.ChangeType(ReadInt64(), type, CultureInfo.InvariantCulture),
            ValueTag.Number => Convert.ChangeType(ReadDouble(), type, CultureInfo.InvariantCulture),
            ValueTag.Text => ReadString(),
            ValueTag.Floats => FromFloats(new Vector4(ReadVector(), ReadSingle()), type),
            ValueTag.Parsed => ShortForms.Parse(type, ReadString()),
            ValueTag.Constructed => ReadConstructed(type),
            ValueTag.Object => ReadObject(current?.Invoke()),
            ValueTag.List => ReadList(type),
            ValueTag.Map => ReadMap(type),
            ValueTag.Node => nodes[Read7BitEncodedInt()],
            ValueTag.Component => components[Read7BitEncodedInt()][Read7BitEncodedInt()],
            ValueTag.Asset => entry.Pack.Resolve(ReadString(), type),
            _ => throw new InvalidDataException($"\"{entry.Path}\" is damaged."),
        };
    }

    /// <summary>An object that its owner made for itself is filled in, so that the owner's defaults stay.</summary>
    private object ReadObject(object? current)
    {
        Type type = ReadType();
        // The existing object is filled only if it has exactly the written type and is a value
        // type or marked as not shared. Otherwise a new one is made, so an object that others may
        // hold is not changed. List items and constructor arguments have no current value and are
        // always new.
        bool isOwn = type.IsValueType ||
            (current is not Asset && type.GetCustomAttribute<AuthoredAttribute>() is { Shared: false });
        return ReadMembers(isOwn && current?.GetType() == type ? current : Create(type));
    }

    private object ReadConstructed(Type type)
    {
        string signature = ReadString();
        ConstructorInfo constructor = type.GetConstructors().First(known => ShortForms.SignatureOf(known) == signature);
        int given = Read7BitEncodedInt();
        object?[] arguments =
        [
            .. constructor.GetParameters()
                .Select(parameter => parameter.Position < given ? ReadValue(parameter.ParameterType) : parameter.DefaultValue),
        ];
        return constructor.Invoke(arguments);
    }

    private IList ReadList(Type type)
    {
        Type element = AuthoredMembers.ElementOf(type)!;
        var items = Array.CreateInstance(element, Read7BitEncodedInt());
        for (int i = 0; i < items.Length; i++)
        {
            items.SetValue(ReadValue(element), i);
        }

        // The array is wrapped so that it arrives as one constructor argument, not as one argument
        // per item; the list type needs a constructor that accepts it.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(Type type)
    {
        var map = (IDictionary)Create(type);
        for (int count = Read7BitEncodedInt(); count > 0; count--)
        {
            // The key is read before the value, and a key that occurs twice makes a Dictionary
            // throw.
            map.Add(ReadValue(type.GenericTypeArguments[0])!, ReadValue(type.GenericTypeArguments[1]));
        }

        return map;
    }
}
