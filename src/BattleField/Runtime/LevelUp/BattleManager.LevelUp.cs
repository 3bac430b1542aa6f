namespace BattleField;

public partial class BattleManager
{
    private enum PreCondition { HasWeapons = 1, NotChosen }

    /// <summary>Whether the level-up buff may be offered now, for that weapon or, without one, for the player.</summary>
    public bool CheckLvUpBuffConditions(LvUpBuff lvUpBuffConfig, WeaponObj? weapon)
    {
        var (row, chosen) = (lvUpBuffConfig, data.GetWeaponLvUpBuffs(weapon?.uniqueID ?? 0) ?? []);
        return row is { disable: <= 0, battleBoxBuff: <= 0 } && row.weaponType == (weapon?.model.weaponType ?? 0)
            && row.preSkill.TrueForAll(chosen.Contains) && !row.conflictSkill.Exists(chosen.Contains)
            && chosen.Count(id => id == row.id) < row.maxLevel && row.preConditions.TrueForAll(CheckPreCondition);
    }

    /// <param name="preCondition">[1, weapon type, count, weapon type, count...] or [2, a buff that nobody has chosen].</param>
    public bool CheckPreCondition(List<int> preCondition) => (PreCondition)preCondition.FirstOrDefault() switch
    {
        PreCondition.HasWeapons =>
            preCondition.Skip(1).Chunk(2).All(pair => pair is not [var type, var count]
                || SelfPlayer?.CountWeapons(type) >= count),
        PreCondition.NotChosen => !data.lvUpBuffMap.Values.Any(chosen => chosen.Contains(preCondition.ElementAtOrDefault(1))),
        _ => true,
    };

    /// <summary>Puts a newly chosen buff's effect on the weapon's bullets that are already out, in flight or in hand.</summary>
    public void AddWeaponLvUpEffect(int weaponUniqueID, LvUpBuff lvUpBuff)
    {
        if (data.GetLvUpBuffCount(weaponUniqueID, lvUpBuff.id) > 0)
        {
            return;
        }

        // A bullet may rest elsewhere, as a hammer in the hand: the system's list holds them all.
        foreach (var bullet in bulletSystem.BulletList)
        {
            if (bullet is { IsDisposed: false, weapon: { } weapon }
                && weapon.uniqueID == weaponUniqueID && IsOwnBullet(weapon, bullet))
            {
                bullet.AddEffect(lvUpBuff.effect);
            }
        }
    }

    /// <summary>Puts the effects of a weapon's chosen buffs on its new bullet.</summary>
    public void AddWeaponLvUpEffect(WeaponObj weaponObj, BulletState bulletState)
    {
        var chosen = IsOwnBullet(weaponObj, bulletState) ? data.GetWeaponLvUpBuffs(weaponObj.uniqueID) : null;
        for (var i = 0; i < chosen?.Count; i++)
        {
            if (chosen.IndexOf(chosen[i]) == i && Configs.LvUpBuff.GetById(chosen[i]) is { } row)
            {
                bulletState.AddEffect(row.effect);
            }
        }
    }

    /// <summary>Spends a refresh of the level-up cards, if one is left.</summary>
    public bool RefreshLvUpBuffs()
    {
        var isLeft = lvUpRefreshAmount > 0;
        lvUpRefreshAmount -= isLeft ? 1 : 0;
        return isLeft;
    }

    public void AddRefreshLvUpAmount(int amount) => lvUpRefreshAmount += amount;

    public void LevelUp() => SelfPlayer?.level += 1;

    /// <summary>0 outside a level battle.</summary>
    public int GetLevelUpExp() => GetLevelBattleMode()?.GetLevelUpExp() ?? 0;

    /// <summary>Gives the player a level-up buff, for the weapon or, without one, for himself.</summary>
    public void GrantLvUpBuff(LvUpBuff row, WeaponObj? weapon)
    {
        var weaponUid = weapon?.uniqueID ?? 0;
        AddWeaponLvUpEffect(weaponUid, row);
        data.AddLvUpBuff(weaponUid, row.id);
        if (row.specialId > 0)
        {
            data.AddLvUpSpecialBuff(weaponUid, row.id);
        }

        SelfPlayer?.AddBuffs(row.buffs, null, weaponUid);
        SelfPlayer?.DoWork(BuffTriggerType.OnLvUp, SelfPlayer, lvUpBuff: row);
    }

    private static bool IsOwnBullet(WeaponObj weapon, BulletState bullet) => bullet.model.config == weapon.model.config.bullet;
}
