/*
 * Lets one switch serve encoders of different output forms: the static Encode looks at the type of
 * a tree value and calls the matching instance method. Documents and arrays go to EncodeElements
 * and EncodeValues; in JsonEncoder these come back to the switch for each item, which is how
 * nested trees are walked.
 */
namespace Veltra.Dree;

/// <summary>What both encoders put down; <see cref="Encode{TEncoder}"/> picks the call for a tree value.</summary>
internal interface IValueEncoder
{
    void EncodeNull();

    void Encode(int v);

    void Encode(long v);

    void Encode(float v);

    void Encode(double v);

    void Encode(bool v);

    /// <summary>
    /// May be given null, as the switch passes AsString on unchecked; JsonEncoder then writes null.
    /// </summary>
    void Encode(string? v);

    void Encode(byte[]? v);

    void EncodeElements(DreeDocument document);

    void EncodeValues(DreeArray array);

    /// <summary>Writes a tree value as the plain value that it holds; a date goes as its milliseconds.</summary>
    static void Encode<TEncoder>(TEncoder encoder, DreeValue? v)
        where TEncoder : IValueEncoder
    {
        // A null reference has no type, matches no case and is written as null by the default
        // branch.
        switch (v?.Type)
        {
            case DreeTypes.Int:
                encoder.Encode(v.AsInt);
                break;
            // A date makes the same call as a Long, so the output can't tell the two apart.
            case DreeTypes.Long or DreeTypes.DateTime:
                encoder.Encode(v.AsLong);
                break;
            case DreeTypes.Float:
                encoder.Encode(v.AsFloat);
                break;
            case DreeTypes.Double:
                encoder.Encode(v.AsDouble);
                break;
            case DreeTypes.String:
                encoder.Encode(v.AsString);
                break;
            case DreeTypes.Boolean:
                encoder.Encode(v.AsBoolean);
                break;
            case DreeTypes.Binary:
                encoder.Encode(v.AsBinary);
                break;
            case DreeTypes.Document:
                encoder.EncodeElements(v.AsDocument!);
                break;
            case DreeTypes.Array:
                encoder.EncodeValues(v.AsArray!);
                break;
            default:
                encoder.EncodeNull();
                break;
        }
    }
}
