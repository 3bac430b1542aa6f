/*
 * Writes the values that need no members or constructor lookup: a tag, then a text, a bool, a
 * number or four floats. Write calls TryWriteSimple once signals, lists, maps, nulls and
 * references are ruled out. When it returns false, nothing has been written yet, so WriteComposite
 * can still choose its own tag.
 */
namespace Packer;

// Numbers, texts, vectors and colours.
internal sealed partial class ValueWriter
{
    /// <summary>[x, y, z]; [x, y] with the given z; or one number for all three.</summary>
    public static Vector3 VectorOf(Yaml value, float missingZ = 0) =>
        value is YamlList { Items.Count: 2 } ? new Vector3(value.AsVector2(), missingZ) : value.AsVector3();

    /// <summary>Pitch, yaw and roll; one number is a roll, which is how flat things turn.</summary>
    public static Vector3 AnglesOf(Yaml value) => value is YamlText ? new Vector3(0, 0, value.AsFloat()) : value.AsVector3();

    /// <summary>
    /// Null means that the type is none of these, which TryWriteSimple passes on as false. A
    /// quaternion is written as its three angles, not as its four components, and a single number
    /// fills all parts of a Vector4.
    /// </summary>
    private static Vector4? FloatsOf(Type type, Yaml value) =>
        type == typeof(Vector2) ? value.AsVector2().AsVector4()
        : type == typeof(Vector3) ? VectorOf(value).AsVector4()
        : type == typeof(Vector4) ? value is YamlText ? new Vector4(value.AsFloat()) : new Vector4(value.AsFloats(4))
        : type == typeof(Quaternion) ? AnglesOf(value).AsVector4()
        : type == typeof(Color) ? value.AsRgba()
        : null;

    private static long IntegerOf(Type type, Yaml value)
    {
        try
        {
            // ChangeType throws when the number does not fit the member's type: 300 for a byte is
            // reported as out of the range of Byte.
            return Convert.ToInt64(type.IsEnum ? value.AsEnum(type) : Convert.ChangeType(value.AsLong(), type));
        }
        catch (OverflowException)
        {
            throw value.Error($"{value.AsText()} is out of the range of {type.Name}");
        }
    }

    private bool TryWriteSimple(Type type, Yaml value)
    {
        if (type == typeof(string))
        {
            WriteText(value);
        }
        else if (type == typeof(bool))
        {
            Begin(ValueTag.Bool);
            output.Write(value.AsBool());
        }
        else if (type == typeof(float) || type == typeof(double))
        {
            // This branch and the one for bool must stay above the IsPrimitive test, which is true
            // for these types too and would write them as integers.
            Begin(ValueTag.Number);
            output.Write(value.AsDouble());
        }
        else if (type.IsPrimitive || type.IsEnum)
        {
            WriteInteger(IntegerOf(type, value));
        }
        else if (type == typeof(LayerMask))
        {
            WriteLayers(value);
        }
        else if (FloatsOf(type, value) is { } floats)
        {
            Begin(ValueTag.Floats);
            // Four floats are written whatever the type, so a Vector2 takes as much room as a
            // Color.
            Array.ForEach([floats.X, floats.Y, floats.Z, floats.W], output.Write);
        }
        else
        {
            return false;
        }

        return true;
    }

    private void WriteInteger(long number)
    {
        Begin(ValueTag.Integer);
        output.Write(number);
    }

    private void WriteText(Yaml value)
    {
        // Write lets a null through for strings, and here it becomes an empty text. A string that
        // looks like an asset path is also reported to the compilation as a reference.
        var text = value.IsNull ? "" : value.AsText();
        if (ContentPaths.IsAssetPath(text))
        {
            compilation.Refer(text, value.At);
        }

        Begin(ValueTag.Text, text);
    }

    private void WriteLayers(Yaml value)
    {
        var mask = value is YamlText { Text: nameof(LayerMask.All) }
            ? LayerMask.All
            : LayerMask.Of([.. value.AsOneOrMany().Select(catalog.LayerOf)]);
        // Has the same layout as WriteConstructed: a signature, the number of arguments, then the
        // one argument with its own tag.
        Begin(ValueTag.Constructed, nameof(Int32));
        output.Write7BitEncodedInt(1);
        WriteInteger(mask.Bits);
    }
}
