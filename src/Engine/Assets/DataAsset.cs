using System.Text;

namespace Engine;

/// <summary>A file as it is.</summary>
public sealed class DataAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
