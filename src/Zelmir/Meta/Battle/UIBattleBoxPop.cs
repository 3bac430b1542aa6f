namespace Zelmir;

/// <summary>Lists the upgrades of a battle box, and grants them when it is confirmed.</summary>
public sealed class UIBattleBoxPop : UIPopWindow
{
    private const int LineIntervalMilliseconds = 100;
    private const int NoWeapon = 0;

    public required Label texTitle;
    public required Button btnConfirm;
    public required Node content;
    public required OneBattleBoxBuff oneBuff;

    private BattleBoxData data = null!;

    private static CharStatePlayer Player => BattleManager.Instance.SelfPlayer!;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        data = (BattleBoxData)arg!;
        btnConfirm.Clicked.Add(Confirm);
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.battleBoxUI);
        Init();
    }

    /// <summary>Being covered by another pop-up ends a hide animation too, but not the box.</summary>
    public override void OnHideBack()
    {
        base.OnHideBack();
        if (m_IsClose && data.IsOfRunningBattle)
        {
            BattleManager.Instance.ResumeGame();
            BattleManager.Instance.DequeueBattleBox();
        }
    }

    private static int GetRandomWeaponByType(int type) =>
        Player.GetWeaponsByWeaponType(type) is [_, ..] weapons ? Rng.Pick(weapons).uniqueID : NoWeapon;

    private static void Grant(LvUpBuff row)
    {
        var weapon = row.weaponType > 0 ? GetRandomWeaponByType(row.weaponType) : NoWeapon;
        if (row.weaponType > 0 && weapon == NoWeapon)
        {
            LogUtil.LogError("随机到不符合条件的buff");
        }

        BattleManager.Instance.data.AddLvUpBuff(weapon, row.id);
        Player.AddBuffs(row.buffs, null, weapon);
        Player.DoWork(BuffTriggerType.OnLvUp, Player, lvUpBuff: row);
    }

    private void Init()
    {
        texTitle.Text = $"获得{data.GetConfig().amount}项能力强化";

        // The lines come one by one; the window takes their room at once, so that it does not grow under the finger.
        var lines = data.listBuff.Count;
        var spacing = content.Get<Column>()?.Spacing ?? 0;
        content.Rect.MinSize = new(0, lines > 0 ? (lines * oneBuff.Node.Rect.Height) + ((lines - 1) * spacing) : 0);
        foreach (var (index, id) in data.listBuff.Index())
        {
            var delay = (index + 1) * LineIntervalMilliseconds;
            TimerScheduler.Instance.DelayCall(delay, () => this.OrNull()?.oneBuff.Clone(content).Init(id));
        }
    }

    private void Confirm()
    {
        if (!m_IsClose && data.IsOfRunningBattle)
        {
            data.listBuff.ForEach(id => Grant(Configs.LvUpBuff.map[id]));
        }

        Close();
    }
}
