namespace Zelmir;

/// <summary>The line of an attribute: its icon and its value.</summary>
public sealed class OneEquipAttr : Component
{
    public required Image img;
    public required Label tex;

    public void Init(string text, string icon)
    {
        Node.Active = true;
        tex.Text = text;
        img.Sprite = ResourceManager.Instance.LoadSprite(icon);
    }
}
