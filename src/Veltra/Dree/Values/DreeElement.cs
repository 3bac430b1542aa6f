namespace Veltra.Dree;

/// <summary>A named value of a document.</summary>
public readonly struct DreeElement(string name, DreeValue? value)
{
    public static readonly DreeElement Empty = default;

    public readonly string name = name;
    public readonly DreeValue value = value ?? DreeNull.Null;

    public void Deconstruct(out string name, out DreeValue value) => (name, value) = (this.name, this.value);

    public override string ToString() => $"\"{name}\": {DreeUtils.Q2J(value)}";
}
