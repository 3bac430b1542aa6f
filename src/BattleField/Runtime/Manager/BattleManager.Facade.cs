/*
 * Gives characters, scripts and modes one place to ask for bullets, AoEs, sight effects, drops,
 * HUD messages and tallies. Requests to the systems go straight through, with the battle's own
 * container passed along for bullets, AoEs and drops. Requests to the HUD go through mainUI, which
 * belongs to the current mode, and show nothing while there is no HUD, except that dialogue then
 * goes to the overlay. The tallies live in data, which EnterBattle resets.
 */
namespace BattleField;

// What characters, scripts and modes ask of the systems, the HUD and the run's tallies.
public sealed partial class BattleManager
{
    private const string TipsAbovePlayer = "Assets/GameRes/UI/BattleField/Blueprints/TipsAbovePlayer.blueprint";
    private const string MainTaskBegin = "Assets/GameRes/UI/PopUP/Blueprints/popMainTaskBegin.blueprint";
    private const int MainTaskFunction = -1;
    private const int AnyMonsterType = -1;

    /// <summary>The hammer, or piece of one, that the HUD's buttons show.</summary>
    public BulletStateHammerBase? controlHammer { get; private set; }

    /// <summary>Above 0 and up to 360.</summary>
    public static float SignedAngleBetween(Vector3 a, Vector3 b, Vector3 n) =>
        a.SignedAngleTo(b, n) is var angle and > 0 ? angle : a.SignedAngleTo(b, n) + 360;

    /// <summary>After the first fight in a territory, introduces the main tasks.</summary>
    public void ShowMainTaskBegin()
    {
        // A missing entry reads as false, so a role without one still gets the introduction.
        if (!Role.functionUnlock.GetValueOrDefault(MainTaskFunction))
        {
            // This is not awaited, so the window is queued without waiting for the call to finish.
            RoleService.FunctionUnlockShow(new Role_FunctionUnlockShow { functionId = MainTaskFunction }).Forget();
            UIManager.Instance.AddPopAction(() => UIManager.Instance.OpenPopWindow(MainTaskBegin));
        }
    }

    public BulletState CreateBullet(BulletLauncher bulletLauncher) => bulletSystem.CreateBullet(bulletLauncher, BulletContainer);

    public void RemoveBullet(BulletState? bulletState, bool immediately) => bulletSystem.RemoveBullet(bulletState, immediately);

    public void CreateAoE(AoeLauncher? aoeLauncher) => aoeSystem.CreateAoE(aoeLauncher, AoeContainer);

    public void RemoveAoE(AoeState? aoe, bool immediately) => aoeSystem.RemoveAoE(aoe, immediately);

    public void CreateSightEffect(
        string blueprint, Vector3 pos, float degree, Vector3 scaleVector, bool autoDelete, float duration, string key) =>
        sightEffectSystem.CreateSightEffect(blueprint, pos, degree, scaleVector, autoDelete, duration, key);

    public void RemoveSightEffect(string key) => sightEffectSystem.RemoveSightEffect(key);

    public void AutoRemoveSightEffect(Node effectObject, float duration) =>
        sightEffectSystem.AutoRemoveSightEffect(effectObject, duration);

    public void ShowDamage(bool isHeal, int damage, CharState target, bool isCrit, bool isRmbWeapon) =>
        mainUI?.ShowDamage(isHeal, damage, target.Node, isCrit, isRmbWeapon);

    public void RefreshHpByPower(AttributeType attributeType, int value, CharState target) =>
        mainUI?.RefreshHpByPower(attributeType, value, target.Node);

    /// <summary>In a fight the HUD holds the bubble, in front of the bars and numbers over the heads; elsewhere the overlay.</summary>
    public void AddDialogue(CharState charState, int dialogueId)
    {
        // A loaded but hidden HUD fails this test just as a missing one does. The base mode keeps
        // it hidden from loading until ShowHudAndBegin.
        if (mainUI is { Node.ActiveInTree: true } hud)
        {
            hud.AddDialogue(charState, dialogueId);
        }
        else
        {
            GlobalUI.Instance.OrNull()?.AddDialogue(charState, dialogueId);
        }
    }

    public void AddJuice(Monster monster, Vector3 pos) => mainUI?.battleJuice.AddJuice(monster, pos);

    public void SetCurRecipe(int id) => mainUI?.battleJuice.SetRecipeId(id);

    /// <summary>Monsters can die beyond the ground's edge, where the player cannot go; what they drop falls inside it.</summary>
    public void CreateDrop(int dropID, int amount, Vector3 position, int param)
    {
        // The scatter comes before the correction to the ground, so it cannot carry a drop back
        // over the edge. Without a ground the scattered place is used as it is.
        var place = position + new Vector3(Rng.Range(-1f, 1f));
        dropSystem.CreateDrop(dropID, amount, DropContainer, battleGround?.FixTargetPosition(place) ?? place, param);
    }

    public void PlayHitFloat(int dropID, Vector3 position) => SightEffectSystem.ShowFlyText($"-{dropID}", position);

    public void AddTipsAboveChar(CharState target, string tex)
    {
        // The HUD is checked first, so that no tip is taken from the pool when nothing could hold
        // it.
        if (mainUI is not null && PoolManager.Instance.Get(TipsAbovePlayer) is { } tip)
        {
            tip.SetParent(mainUI.Node, keepWorldPose: false);
            tip.Require<UITipsAbovePlayer>().Show(target, tex);
        }
    }

    /// <summary>The first of its kind keeps the buttons, for as long as it lasts.</summary>
    public void UpdateHammer(BulletStateHammerBase bulletState)
    {
        // The types must match exactly, so a hammer of another class takes the buttons over even
        // while the current one lasts.
        if (controlHammer is { IsDisposed: false } && controlHammer.GetType() == bulletState.GetType())
        {
            return;
        }

        (controlHammer, bulletState.canControl) = (bulletState, true);
        mainUI?.UpdateHammer(bulletState);
    }

    public void KillMonster(int monsterId, int amount) => Tally(data.dicKillMonsters, monsterId, amount);

    /// <summary>
    /// Counted apart from KillMonster, so GetKillMonsterCount does not see these.
    /// </summary>
    public void KillWaveMonster(int monsterId, int amount) => Tally(data.dicKillWaveMonsters, monsterId, amount);

    public int GetKillMonsterCount(int monsterType)
    {
        var count = 0;
        foreach (var (id, kills) in data.dicKillMonsters)
        {
            // The condition covers the whole || expression, so an entry adds its kills or 0. With
            // 3 and 2 kills for two ids, -1 gives 5, and a type that only the first id's row has
            // gives 3. An id without a row counts only under -1.
            count += monsterType == AnyMonsterType || Configs.Monster.GetById(id)?.monsterType == monsterType ? kills : 0;
        }

        return count;
    }

    public void AddApperaPower(int powerId) => data.powerIds.Add(powerId);

    public void AddGroup(int itemId, int amount) => Tally(data.dicDropGroup, itemId, amount);

    public void AddCoin(int amount) => data.coin += amount;

    public void AddDiamond(int amount) => data.diamond += amount;

    /// <summary>
    /// An id not yet counted starts from 0, so adding 2 and then 3 under a new id leaves 5.
    /// </summary>
    private static void Tally(Dictionary<int, int> counts, int id, int amount) =>
        counts[id] = counts.GetValueOrDefault(id) + amount;
}
