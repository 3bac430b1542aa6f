namespace BattleField;

public sealed partial class MainUIBattle
{
    public required PlayerInfoTip playerInfoTip;
    public required CookTopInfoTip cookTopInfoTip;

    /// <summary>The template of the bars that follow monsters.</summary>
    public required UIBloodBar bloodBar;

    public required UIRect rectBlood;
    public required UIBloodBar bossBloodBar;

    /// <summary>The template of a speech bubble.</summary>
    public required UIDialogue dialogue;

    public required UIRect rectDialogue;

    private const int BossType = 2;

    private readonly Queue<UIBloodBar> bloodBarPool = [];

    public void OnAddCharState(CharState charState)
    {
        if (charState is CharStateMonster monster && monster.ShowBloodBarUI())
        {
            AddBloodBar(monster, monster is { charType: CharType.Monster, monsterType: BossType });
        }
        else if (charState.charType == CharType.CookTop)
        {
            cookTopInfoTip.Show(charState);
        }
    }

    /// <summary>A boss gets the fixed bar as well as one of its own.</summary>
    public void AddBloodBar(CharStateMonster charState, bool isBoss)
    {
        if (isBoss)
        {
            bossBloodBar.Init(charState);
            bossBloodBar.onDispose = static bar => bar.Node.Active = false;
        }

        var own = GetBloodBar();
        own.Init(charState);
        own.onDispose = DisposeBloodBar;
    }

    public void DisposeBloodBar(UIBloodBar bar)
    {
        bar.Node.Active = false;
        bloodBarPool.Enqueue(bar);
    }

    public void AddDialogue(CharState charState, int dialogueId) =>
        dialogue.Clone(rectDialogue.Node).SetCharText(charState, rectDialogue, dialogueId);

    private UIBloodBar GetBloodBar()
    {
        var bar = bloodBarPool.TryDequeue(out var idle) ? idle : bloodBar.Clone(rectBlood.Node);
        bar.rectBlood = rectBlood;
        return bar;
    }
}
