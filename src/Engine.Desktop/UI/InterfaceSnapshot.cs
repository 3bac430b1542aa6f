using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A frame's list of the screen's interface, kept to tell how many of the next frame's last runs are drawn as they were:
/// their triangles, pictures, pages' and pictures' versions and clips, where the list is drawn from and at what scale.
/// </summary>
internal sealed class InterfaceSnapshot
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<(UIBatch Batch, int Version)> batches = [];
    private (int Batch, int Vertex) from;
    private float pixelScale;
    private bool isTaken;

    /// <summary>How many of the list's last runs are as the kept list's last ones were; 0 if it begins or scales anew.</summary>
    public int SameTail(UIDrawList list, (int Batch, int Vertex) from, float pixelScale)
    {
        if (!isTaken || from != this.from || pixelScale != this.pixelScale)
        {
            return 0;
        }

        ReadOnlySpan<UIBatch> now = list.Batches;
        ReadOnlySpan<UIVertex> kept = CollectionsMarshal.AsSpan(vertices);
        int same = 0;
        while (same < Math.Min(now.Length - from.Batch, batches.Count)
            && IsSame(now[^(same + 1)], list.Vertices, batches[^(same + 1)], kept))
        {
            same++;
        }

        return same;
    }

    public void Take(UIDrawList list, (int Batch, int Vertex) from, float pixelScale)
    {
        Forget();
        vertices.AddRange(list.Vertices);
        foreach (UIBatch batch in list.Batches)
        {
            batches.Add((batch, VersionOf(batch.Source)));
        }

        (this.from, this.pixelScale, isTaken) = (from, pixelScale, true);
    }

    /// <summary>Lets go of the list, and of the pictures that it holds.</summary>
    public void Forget()
    {
        vertices.Clear();
        batches.Clear();
        isTaken = false;
    }

    private static bool IsSame(
        in UIBatch now, ReadOnlySpan<UIVertex> nowVertices, (UIBatch Batch, int Version) kept,
        ReadOnlySpan<UIVertex> keptVertices) =>
        now with { Start = 0 } == kept.Batch with { Start = 0 } && now.ModelAlpha is null
        && VersionOf(now.Source) == kept.Version
        && MemoryMarshal.AsBytes(nowVertices.Slice(now.Start, now.Count))
            .SequenceEqual(MemoryMarshal.AsBytes(keptVertices.Slice(kept.Batch.Start, kept.Batch.Count)));

    private static int VersionOf(object? source) => source switch
    {
        Texture texture => texture.Version,
        GlyphPage page => page.Version,
        _ => 0,
    };
}
