namespace Veltra.Dree;

/// <summary>Builds the value tree of an object.</summary>
internal sealed class TreeObjectWriter : ObjectWriter
{
    private readonly Stack<DreeValue> containers = new();
    private string? itemName;

    public DreeValue Result { get; private set; } = DreeNull.Null;

    protected override void WriteInt(int value) => WriteTree(value);

    protected override void WriteLong(long value) => WriteTree(value);

    protected override void WriteFloat(float value) => WriteTree(value);

    protected override void WriteDouble(double value) => WriteTree(value);

    protected override void WriteBoolean(bool value) => WriteTree(value);

    protected override void WriteString(string value) => WriteTree(value);

    protected override void WriteBinary(byte[] value) => WriteTree(value);

    protected override void WriteDateTime(DateTime value) => WriteTree(value);

    protected override void WriteTree(DreeValue value)
    {
        if (!containers.TryPeek(out var container))
        {
            Result = value;
        }
        else if (container is DreeDocument document)
        {
            document[itemName!] = value;
        }
        else
        {
            container.AsArray!.Add(value);
        }
    }

    protected override void WriteTypeName(Type type)
    {
        StartItem(TypeShape.TypeKey);
        WriteTree(type.FullName);
    }

    protected override void Open(DreeTypes container, int count)
    {
        DreeValue opened = container == DreeTypes.Document ? new DreeDocument(count) : new DreeArray(count);
        WriteTree(opened);
        containers.Push(opened);
    }

    protected override void StartItem(string? name) => itemName = name;

    protected override void Close() => containers.Pop();
}
