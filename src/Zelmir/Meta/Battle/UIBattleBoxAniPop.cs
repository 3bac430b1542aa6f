/*
 * OnOpened wraps the box id and the drawn upgrades in a BattleBoxData, starts the box's music and
 * fills the reels and the result images. Confirm closes the window and brings the battle music
 * back. Release then passes the same data on to the window that follows, provided that the battle
 * is still the one in which the box was found.
 */
namespace Zelmir;

/// <summary>A battle box opens: a reel of icons spins to each upgrade that was drawn.</summary>
public sealed class UIBattleBoxAniPop : UIPopWindow
{
    public required Button btnConfirm;
    public required List<Node> contents;
    public required Image icon;
    public required List<Image> imgResult;
    public int iconAmount;

    private BattleBoxData data = null!;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        var (id, drawn) = ((int, List<int>))arg!;
        // Made on opening because the record notes the battle mode of that moment, against which
        // IsOfRunningBattle later compares.
        data = new BattleBoxData(id, drawn);
        SoundManager.Instance.PlayBgm(Configs.Sounds.ins.battleBox);
        btnConfirm.Clicked.Add(Confirm);
        Init();
    }

    public override void Release()
    {
        base.Release();

        // A window that is swept away without having been closed leads nowhere.
        if (m_IsClose && data.IsOfRunningBattle)
        {
            UIManager.Instance.OpenPopWindow(UIDef.UIPopBattleBoxBuff, args: data);
        }
    }

    private static Sprite? IconOf(int buffId) => ResourceManager.Instance.LoadSprite(Configs.LvUpBuff.GetById(buffId)?.icon);

    private void Init()
    {
        InitList(iconAmount);
        for (var i = 0; i < imgResult.Count; i++)
        {
            // With three images and two upgrades, the third is hidden and its sprite cleared.
            imgResult[i].Node.Active = i < data.listBuff.Count;
            imgResult[i].Sprite = i < data.listBuff.Count ? IconOf(data.listBuff[i]) : null;
        }
    }

    private void InitList(int amount) => contents.ForEach(column => SetList(data.GetConfig().buffs, column, amount));

    private void SetList(OrderedDictionary<int, int> buffs, Node column, int amount)
    {
        // The icons repeat when the reel is longer than the box's list: with 4 upgrades, i = 5
        // shows entry 1. An amount below 1 still gives one icon, and an empty list gives none.
        for (var i = 0; i < Math.Max(amount, 1) && buffs.Count > 0; i++)
        {
            var copy = icon.Clone(column);
            (copy.Sprite, copy.Node.Active) = (IconOf(buffs.GetAt(i % buffs.Count).Key), true);
        }
    }

    private void Confirm()
    {
        Close();
        // The battle music returns only while there is a battle mode.
        if (BattleManager.Instance.battleMode is not null)
        {
            SoundManager.Instance.PlayBgm(Configs.Sounds.ins.bgmInGame);
        }
    }
}
