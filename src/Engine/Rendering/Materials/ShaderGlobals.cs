namespace Engine;

/// <summary>The values and keywords that every material sees. They outlive the scene that wrote them.</summary>
public static class ShaderGlobals
{
    public static ShaderValues Values => RenderScene.Current.Values;

    public static void SetKeyword(string keyword, bool enabled)
    {
        var keywords = RenderScene.Current.Keywords;
        _ = enabled ? keywords.Add(keyword) : keywords.Remove(keyword);
    }

    public static bool HasKeyword(string keyword) => RenderScene.Current.Keywords.Contains(keyword);
}
