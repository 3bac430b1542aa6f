/*
 * Offers buffs for a weapon or the player and grants the one chosen. OnOpened pauses the battle
 * through the base class, then RefreshBuffs draws the cards and UpdateData shows them.
 * OnChooseItem finds the buff by its index in lvUpBuffs, so UpdateData has to follow each
 * RefreshBuffs, or a click would grant another buff than the card shows.
 */
namespace BattleField;

/// <summary>The three cards of a level-up.</summary>
public sealed class BattleLvUpController : BattlePausingWindow
{
    public Label? textTitle;
    public required Label texRefreshAmount;
    public required BattleLvUpItemController[] items;

    private ArgsObject args = new();

    /// <summary>The cards on show, in order.</summary>
    public List<LvUpBuff> lvUpBuffs { get; private set; } = [];

    public WeaponObj? weaponObj => args.weaponObj;

    /// <summary>Opens the window, unless there is nothing to offer.</summary>
    public static void OpenFor(WeaponObj weapon)
    {
        if (LvUpDraw.Candidates(weapon).Count > 0)
        {
            UIManager.Instance.OpenPopWindow(UIDef.BattleLvUpChooseBuff, args: new ArgsObject { weaponObj = weapon });
        }
    }

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        // Without arguments there is no weapon, so only buffs of weapon type 0 can be drawn.
        args = arg as ArgsObject ?? new();
        RefreshBuffs();
        UpdateData();
    }

    public override void OnCloseHideBack()
    {
        // The base call is what resumes the battle, so the callback runs before that.
        args.OnCloseCallback?.Invoke();
        base.OnCloseHideBack();
    }

    public void RefreshBuffs() =>
        lvUpBuffs = LvUpDraw.Draw(LvUpDraw.Candidates(weaponObj), ActiveBattle.Player?.LvUpBuffAddProbability ?? []);

    public void UpdateData()
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i].InitData(i, lvUpBuffs.ElementAtOrDefault(i), weaponObj, OnChooseItem);
        }

        texRefreshAmount.Text = $"剩余次数:{Battle.lvUpRefreshAmount}";
    }

    public void OnClickRefresh()
    {
        if (!IsLive)
        {
            return;
        }

        if (Battle.RefreshLvUpBuffs())
        {
            RefreshBuffs();
            UpdateData();
        }
        else
        {
            UIManager.Instance.ShowTips("刷新次数不足");
        }
    }

    public void OnChooseItem(int index)
    {
        if (!IsLive)
        {
            Close();
            return;
        }

        var buff = lvUpBuffs[index];
        foreach (var line in buff.desc.Split('\n'))
        {
            ActiveBattle.Player?.ShowTipsAboveChar(line);
        }

        // A player buff, type 0, can be offered beside a weapon's own. Its type does not match the
        // weapon's, and null makes GrantLvUpBuff store it under id 0.
        Battle.GrantLvUpBuff(buff, buff.weaponType == weaponObj?.model.weaponType ? weaponObj : null);
        Close();
        // Has to follow the grant, so that the data already holds the new buff.
        Battle.data.CheckSpecialBuffCondition();
        TGAManager.Instance.EventTrack("c_lvUp_choose", new() { ["lvBuff"] = buff, ["time"] = Battle.levelTime });
    }

    /// <summary>What the window is opened with.</summary>
    public sealed class ArgsObject
    {
        public WeaponObj? weaponObj;
        public Action? OnCloseCallback;
    }
}
