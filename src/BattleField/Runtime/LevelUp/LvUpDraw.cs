namespace BattleField;

/// <summary>Draws the cards of a level-up.</summary>
public static class LvUpDraw
{
    public const int CardCount = 3;

    /// <summary>What may be offered now to the weapon or to the player, in table order.</summary>
    public static List<LvUpBuff> Candidates(WeaponObj? weapon) => Configs.LvUpBuff.list.FindAll(row =>
        row is { discardInLvUp: 0, weight: > 0 }
            && BattleManager.Instance.CheckLvUpBuffConditions(row, row.weaponType != 0 ? weapon : null));

    /// <param name="extraChances">By buff id, in ten-thousandths.</param>
    public static List<LvUpBuff> Draw(List<LvUpBuff> candidates, IReadOnlyDictionary<int, int> extraChances)
    {
        var readySpecialBuffs = candidates.FindAll(row => row.specialId > 0);
        var readyBuffs = candidates.FindAll(row => row.specialId <= 0);
        var specialWeight = readySpecialBuffs.Sum(row => row.weight);
        var isSpecial = specialWeight > 0 && Rng.Range(0, specialWeight + readyBuffs.Sum(row => row.weight)) < specialWeight;
        var fewSpecials = isSpecial && readySpecialBuffs.Count < CardCount;
        List<LvUpBuff> cards = fewSpecials ? readySpecialBuffs : [];
        var pool = isSpecial && !fewSpecials ? readySpecialBuffs : readyBuffs;
        while (cards.Count < CardCount && DrawOne(pool, extraChances) is { } card)
        {
            cards.Add(card);

            // The last one stays, to fill the remaining cards.
            if (pool.Count > 1)
            {
                pool.Remove(card);
            }
        }

        Rng.Source.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cards));
        return cards;
    }

    /// <summary>Each buff's weight, raised by its extra chance times the total so far.</summary>
    public static List<int> WeightsOf(List<LvUpBuff> pool, IReadOnlyDictionary<int, int> extraChances)
    {
        var total = pool.Sum(row => row.weight);
        return pool.ConvertAll(row =>
        {
            var extra = (int)Math.Ceiling((double)extraChances.GetValueOrDefault(row.id) * total / BattleGlobal.ConfigFloatToInt);
            total += extra;
            return row.weight + extra;
        });
    }

    private static LvUpBuff? DrawOne(List<LvUpBuff> pool, IReadOnlyDictionary<int, int> extraChances)
    {
        var weights = WeightsOf(pool, extraChances);
        var draw = Rng.Range(0, Math.Max(weights.Sum(), 0));
        return pool.ElementAtOrDefault(weights.FindIndex(weight => (draw -= weight) < 0));
    }
}
