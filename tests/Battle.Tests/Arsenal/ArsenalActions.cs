namespace Battle.Tests;

/// <summary>What the weapons' tests do again and again.</summary>
internal static class ArsenalActions
{
    extension(BattleStage battle)
    {
        public MainUIBattle Hud => battle.Manager.mainUI!;

        /// <summary>Enters a battle with these weapons in the bag, and waits until they have all been handed over.</summary>
        public static BattleStage Carrying(params int[] weaponIds)
        {
            var stage = new BattleStage(stage => stage.Pack(weaponIds));
            stage.RunUntil(() => stage.Player.weapons.TrueForAll(weapon => weapon.activated));
            return stage;
        }

        /// <summary>Takes a level-up card for the last weapon of the card's type.</summary>
        public void Upgrade(string name)
        {
            var card = Configs.LvUpBuff.list.Single(row => row.name == name);
            battle.Manager.GrantLvUpBuff(card, battle.Player.weapons.Last(weapon => weapon.model.weaponType == card.weaponType));
        }

        public List<T> Flying<T>() => [.. battle.Bullets.OfType<T>()];

        public void Tap(Component control) => battle.Tap(control.Node.Rect.ScreenCenter);

        /// <summary>Loses the battle, and clears it as closing the result does.</summary>
        public void Leave()
        {
            battle.Manager.GameEnd();
            battle.Manager.ExitBattle();
        }
    }

    public static bool IsFree(this CharState character) =>
        character.controlState is { canMove: true, canRotate: true, canUseSkill: true };
}
