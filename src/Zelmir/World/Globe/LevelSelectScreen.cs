namespace Zelmir;

/// <summary>Hosts a <see cref="LevelSelectList"/>, and shows the chosen card while the list itself is hidden.</summary>
public sealed class LevelSelectScreen : Component
{
    public required List<Node> cards;

    private void HideChoice() => ShowChoice(-1);

    private void ShowChoice(int index)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Active = i == index;
        }
    }

    protected override void Started() => ShowChoice(0);
}
