namespace Engine;

/// <summary>Draws the renderers that stand among the interface, such as the bag on the equipment page.</summary>
internal sealed class ModelPainter(ScenePainter painter)
{
    private readonly DrawList list = new();

    /// <summary>Whether anything was drawn since this was last cleared.</summary>
    public bool HasDrawn { get; set; }

    /// <summary>Draws them over what is there, sorted among themselves by depth. Whatever is batched must be flushed first.</summary>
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
