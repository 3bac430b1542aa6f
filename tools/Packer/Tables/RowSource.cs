namespace Packer;

/// <summary>A row as it was written.</summary>
/// <param name="Counters">The values of the <c>each</c> variables that made this row.</param>
internal sealed record RowSource(int Id, Location At, YamlMap Body, IReadOnlyList<YamlEntry> Counters);
