/*
 * Carries out the buff entries that act on a player character: pets, currency drops, sounds and
 * the draw weights of level-up buffs. Enable hands its entries to ApplyToPlayer, where other
 * carriers and entry types pass through untouched. Pet entries fan out to ApplyToPet and drops go
 * to DropCurrency. RevertOnBattle later undoes a summoned pet by the result stored here, and a
 * draw weight by the entry's own numbers.
 */
namespace BattleField;

public sealed partial class BuffEffect
{
    private const int CoinDropRow = 5;
    private const int DiamondDropRow = 6;
    private const int ItemDropRow = 7;

    private enum Currency { Coin = 1, Diamond, Item }

    /// <summary>
    /// A missing key counts as 0. RevertOnBattle calls this with the negated amount, so 30 followed
    /// by -30 leaves the key in place at its old sum.
    /// </summary>
    private static void AddDrawWeight(CharStatePlayer player, int lvUpBuffId, int amount) =>
        player.LvUpBuffAddProbability[lvUpBuffId] = player.LvUpBuffAddProbability.GetValueOrDefault(lvUpBuffId) + amount;

    private void ApplyToPlayer(DesignNumbers e, ref int result, CharState? other, LvUpBuff? lvUpBuff)
    {
        if (carrier is not CharStatePlayer player)
        {
            return;
        }

        switch (TypeOf(e))
        {
            case EffectType.LvUpBuffAddProbability:
                AddDrawWeight(player, e[1], e[2]);
                break;
            case EffectType.SummonPet when player.SummonPet(e[1], e.Fraction(2)) is { } summoned:
                // The uid goes into the entry's result, where RevertOnBattle finds the pet to
                // remove.
                result = summoned.uid;
                break;
            case EffectType.SummonPet:
                Complain("SummonPet no pet: ", e);
                break;
            case EffectType.PetWeapon or EffectType.PetAdditiveAttribute or EffectType.PetAddBuffByWeaponType:
                foreach (var pet in player.pets.Values)
                {
                    ApplyToPet(e, pet, lvUpBuff);
                }

                break;
            case EffectType.DropCurrency when !e.Has(2):
                Complain("DropCurrency no currencyType: ", e);
                break;
            case EffectType.DropCurrency when other is not null:
                DropCurrency(e, other.Node.Position);
                break;
            case EffectType.PlaySound when Configs.AudioConfig.GetById(e[1]) is { } sound:
                SoundManager.Instance.PlayEffectMusic(sound.path);
                break;
            case EffectType.PlaySound:
                Complain("PlaySound no soundId: ", e);
                break;
        }
    }

    private void ApplyToPet(DesignNumbers e, CharStatePet pet, LvUpBuff? lvUpBuff)
    {
        switch (TypeOf(e))
        {
            case EffectType.PetWeapon when pet.petCfg.id == e[1]:
                pet.AddWeaponWithOutBuff(e[2], fromPet: true);
                break;
            case EffectType.PetAdditiveAttribute when pet.petCfg.id == e[1]:
                pet.property.pkg.addAttribute(e[2], e.Fraction(3));
                break;
            // The entry gives only the weapon type; the buffs come from the level-up row passed to
            // Enable. A pet without such a weapon is passed over.
            case EffectType.PetAddBuffByWeaponType when pet.GetWeaponByType(e[1]) is { } weapon:
                if (lvUpBuff is null)
                {
                    Complain("PetAddBuffByWeaponType no lvUpBuff: ", e);
                }

                pet.AddBuffs(lvUpBuff?.buffs, pet, weapon.uniqueID);
                break;
        }
    }

    // [type, currency, least, most?], but for an item [type, currency, item id, amount?].
    private void DropCurrency(DesignNumbers e, Vector3 place)
    {
        var battle = BattleManager.Instance;
        switch ((Currency)e[1])
        {
            case Currency.Coin:
                battle.CreateDrop(CoinDropRow, Amount(AttributeType.coinMoreAmount), place, 0);
                break;
            case Currency.Diamond:
                var today = DataManager.Instance.GetDailyDropDiamond() + battle.data.diamond;
                // The day's limit caps the drop: with a limit of 100 and 95 already counted, a
                // roll of 8 becomes 5, and with no room left nothing is dropped.
                var room = (int)Attributes[AttributeType.diamondDailyMax] - today;
                if (room > 0)
                {
                    battle.CreateDrop(DiamondDropRow, Math.Min(Amount(AttributeType.diamondDropNum), room), place, 0);
                }

                break;
            case Currency.Item:
                battle.CreateDrop(ItemDropRow, e.Or(3, 1), place, e[2]);
                break;
        }

        // Without a most, the least serves for both ends: [type, 1, 5] asks Range for 5 and 6. The
        // bonus is rounded up, so 1.2 adds 2.
        int Amount(AttributeType bonus) => Rng.Range(e[2], e.Or(3, e[2]) + 1) + Maths.CeilToInt(Attributes[bonus]);
    }
}
