namespace BattleField;

/// <summary>Rows of widgets that are made from a hidden template.</summary>
public static class TemplateCopies
{
    /// <summary>Shows exactly that many of the copies, making more beside the template as needed.</summary>
    public static void ShowCopies<T>(this List<T> copies, T template, int count, Node? parent = null)
        where T : Component
    {
        while (copies.Count < count)
        {
            copies.Add(template.Clone(parent ?? template.Node.Parent));
        }

        for (var i = 0; i < copies.Count; i++)
        {
            copies[i].Node.Active = i < count;
        }
    }

    /// <summary>Shows one copy for each of the character's buff icons.</summary>
    public static void ShowBuffIcons(this List<Image> copies, Image template, Node parent, CharState? character)
    {
        copies.ShowCopies(template, character?.dicBuff.Count ?? 0, parent);
        for (var i = 0; i < character?.dicBuff.Count; i++)
        {
            copies[i].Sprite = ResourceManager.Instance.LoadSprite(character.dicBuff.GetAt(i).Key);
        }
    }
}
