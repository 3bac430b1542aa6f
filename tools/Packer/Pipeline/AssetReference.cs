namespace Packer;

/// <summary>An asset path that content names, with the type it must load as; empty for a mere text that code will load.</summary>
public sealed record AssetReference(string Path, Location At, string WantedType);
