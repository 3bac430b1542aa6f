namespace Packer;

/// <summary>A compiled asset with the file it came from and the assets that this file names.</summary>
public sealed record PackedAsset(string Path, byte[] Bytes, string Source, IReadOnlyList<AssetReference> References);
