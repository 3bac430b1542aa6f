namespace Zelmir;

/// <summary>One position of the merge row: its piece, or a dimmed hint at what fits.</summary>
public abstract class UIMergePosition : Component
{
    private const float DimmedAlpha = 0.8f;

    public required Node imgPlus;
    public required Image maskImg;

    private Action? callback;

    /// <param name="preview">The position is empty, and <paramref name="data"/> is the main piece.</param>
    /// <param name="sameId">Only copies of the main piece fit.</param>
    public void Init(CompoundData data, bool showPlus, Action? callback, bool preview, bool sameId)
    {
        this.callback = callback;
        (Node.Active, imgPlus.Active) = (true, showPlus);
        maskImg.Color = Color.Black.WithAlpha(preview ? DimmedAlpha : 0);
        Fill(data, preview, sameId);
    }

    public void OnClick() => callback?.Invoke();

    protected abstract void Fill(CompoundData data, bool preview, bool sameId);
}
