namespace BattleField;

/// <summary>Asks which of several weapons is to level up.</summary>
public sealed class BattleLvUpChooseWeaponController : BattlePausingWindow
{
    public required BattleLvUpChooseWeaponItemController[] items;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        RefreshWeapons();
    }

    /// <summary>Shows a random choice of the weapons when there are more than cards.</summary>
    public void RefreshWeapons()
    {
        var weapons = ActiveBattle.Player?.GetLvUpWeapons() ?? [];
        while (weapons.Count > items.Length)
        {
            weapons.RemoveAt(Rng.Range(0, weapons.Count));
        }

        for (var i = 0; i < items.Length; i++)
        {
            items[i].InitData(weapons.ElementAtOrDefault(i), OnChooseItem);
        }
    }

    public void OnClickRefresh()
    {
        if (IsLive)
        {
            RefreshWeapons();
        }
        else
        {
            Close();
        }
    }

    public void OnChooseItem(WeaponObj selectedWeaponObj)
    {
        var wasLive = IsLive;
        Close();
        if (wasLive)
        {
            BattleLvUpController.OpenFor(selectedWeaponObj);
        }
    }
}
