namespace Packer;

/// <summary>An asset path that content names, with the type it must load as (empty when any will do).</summary>
public sealed record AssetReference(string Path, Location At, string WantedType);
