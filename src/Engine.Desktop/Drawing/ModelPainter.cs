namespace Engine;

/// <summary>Draws the renderers that stand among the interface, such as the bag on the equipment page.</summary>
internal sealed class ModelPainter(ScenePainter painter)
{
    private readonly DrawList list = new();

    /// <summary>Whether anything was drawn since this was last cleared.</summary>
    public bool HasDrawn { get; set; }

    /// <summary>Draws them over what is there, with a depth of their own. Flush what is batched first.</summary>
    public void Draw(ReadOnlySpan<Renderer> renderers, float alpha)
    {
        list.CollectOnScreen(renderers, alpha);
        if (list.Count > 0)
        {
            HasDrawn = true;
            ScenePainter.Clear(null);
            painter.Draw(list, null);
        }
    }
}
