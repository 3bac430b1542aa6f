/*
 * Decides what stands on a territory from the player's record and the server's time, and shows it.
 * UpdateInfo is the centre: it picks the camp's config, decides the state, then brings monsters,
 * signs, revenge marker and ore into line. Selecting the territory asks the server for a fight and
 * passes the monsters to the battle; deselecting it ends that battle. Update drives the strolling,
 * the timed changes, the detail button and the dialogue.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>A territory: a camp that is fought by walking into it, and is then marked with a flag or mined for a time.</summary>
public sealed partial class BendingGroundEnvItemMonster : BendingGroundEnvItem
{
    private Node? battleRangeEffect;
    private Node? killedEffect;
    /// <summary>
    /// Set while a fight request awaits its reply, so that selecting the territory again does not
    /// send a second one.
    /// </summary>
    private bool isAskingToFight;

    /// <summary>What stands on the territory.</summary>
    public enum ItemMonsterState
    {
        /// <summary>
        /// The value before UpdateInfo has first decided the state.
        /// </summary>
        None = 0,
        Free = 1,
        Killed = 2,

        /// <summary>Won before, but the monsters are back for the player's revenge.</summary>
        RevengeReady = 3,
        Occupied = 4,
    }

    /// <summary>The camp that is shown now.</summary>
    public ZelmirMonsterItemConfig itemConfig { get; private set; } = null!;

    /// <summary>
    /// Holds the last decision of UpdateInfo; time running out does not change it until the next
    /// one.
    /// </summary>
    public ItemMonsterState itemMonsterState { get; private set; }

    public GroundMapItemMonsterInfo? itemInfo { get; private set; }

    /// <summary>The player's occupation, while it runs.</summary>
    public GDMonsterOccupy? RunningOccupation =>
        GetLevelInfo() is { } record && record.beginTime <= Now && Now <= record.endTime ? record : null;

    private static long Now => TimeUtil.ServerTime;

    private static GDZelmirLevel Record => DataManager.root.role.zelmirLevel;

    public ZelmirMonsterItemConfig GetItemConfig() => DataManager.Instance.GetZelmirMonsterItemConfig(config);

    public GDMonsterOccupy? GetLevelInfo() => Record.levelInfo.GetValueOrDefault(config.id);

    public override void SetData(BendingGround ground, ZelmirMapItemConfig config)
    {
        base.SetData(ground, config);
        // GetItemConfig reads the member, not the parameter, so it follows the base call.
        itemConfig = GetItemConfig();
    }

    public override void OnBecomeVisible()
    {
        base.OnBecomeVisible();
        RequestGraveList().Forget();
    }

    public override void LoadOtherView()
    {
        // The label is loaded once, but given its data on each call.
        itemInfo ??= Load(UIDef.GroundMapItemMonsterInfo)?.Get<GroundMapItemMonsterInfo>();
        itemInfo?.Node.Rotation = Quaternion.Identity;
        itemInfo?.SetData(config, this);
    }

    public override void UpdateInfo()
    {
        base.UpdateInfo();
        if (state == ItemState.closed || !isVisible)
        {
            return;
        }

        // The order matters: DecideState reads the new itemConfig, ShowState reads the new state,
        // and the revenge check comes after ShowState because it may override the killed effect.
        itemConfig = GetItemConfig();
        RemoveBattleRange();
        itemMonsterState = DecideState();
        ShowState();
        ShowSigns(true);
        itemInfo?.UpdateInfo();
        UpdateRevengeState();
        ShowOre();
    }

    public override void SetSelected()
    {
        base.SetSelected();
        // A camp without monsters, such as one already won or occupied, starts no fight.
        if (state != ItemState.active || monsterList.Count == 0)
        {
            return;
        }

        if (!BendingWorldManager.Instance.inOpening)
        {
            BeginZelmerBattle().Forget();
        }

        // Hidden before the server has answered; BeginZelmerBattle shows the signs again if the
        // fight is refused.
        ShowSigns(false);
    }

    public override void SetDeselected()
    {
        base.SetDeselected();
        var battle = BattleManager.Instance;
        if (battle.IsLoadingBattleOrInBattle() && battle.battleModeType == BattleModeType.ZelmirBattle)
        {
            battle.GameEnd();
            RemoveBattleRange();
        }
    }

    public override void Update(float deltaTime)
    {
        Patrol(deltaTime);
        StateTimeUpdate();
        InfoButtonUpdate();
        CheckDialogue();
    }

    /// <summary>Asks the server for the fight and, if the player is still here, hands the monsters over to the battle.</summary>
    /// <returns>Whether this call started a battle.</returns>
    public async Task<bool> BeginZelmerBattle()
    {
        if (isAskingToFight)
        {
            return false;
        }

        isAskingToFight = true;
        var reply = await RoleService.ZelmirFight(new Role_ZelmirFight { id = config.id });
        // Cleared before any of the returns below, or a failed request would block later fights.
        isAskingToFight = false;
        if (!viewContainer.Exists())
        {
            return false;
        }

        if (reply.code != 0)
        {
            LogUtil.LogError($"enter zelmir battle err: {reply.error}");
            UIManager.Instance.ShowTips(reply.error);
        }

        // The player may have left, or another battle begun, while the reply was under way, so all
        // of this is checked after the wait.
        if (reply.code != 0 || !isPlayerIn || monsterList.Count == 0 || BattleManager.Instance.state != BattleFieldState.None)
        {
            ShowSigns(true);
            return false;
        }

        BattleGlobal.zelmirMonsterList.Clear();
        BattleGlobal.zelmirMonsterList.AddRange(monsterList);
        // The battle now holds these same monsters. They are dropped here without Dispose, so a
        // later ClearMonsters cannot dispose of them, and ShowMonsters finds an empty list and can
        // create a new camp.
        monsterList.Clear();
        BendingWorldManager.Instance.LoadBattle(BattleModeType.ZelmirBattle);

        // The server counts any fight here as the revenge while it runs, at a mine not yet won too.
        BattleManager.Instance.mainUI?.ShowFoe(itemConfig.name, IsRevengeRunning);
        battleRangeEffect = Load(UIDef.ZelmirBattleRange);
        // Sized by leaveDistance, not by the distance at which the fight is entered.
        battleRangeEffect?.LocalScale = new Vector3(config.leaveDistance);
        return true;
    }

    private Node? Load(string path) => ResourceManager.Instance.LoadSceneNode(path, viewContainer);

    /// <summary>
    /// Without a win the camp is free. After one, an occupyReward of 0 gives Killed, or
    /// RevengeReady while the revenge runs; a positive one gives Occupied until endTime has passed,
    /// then Free, so that a mine can be fought for again.
    /// </summary>
    private ItemMonsterState DecideState()
    {
        if (GetLevelInfo() is not { count: > 0 })
        {
            return ItemMonsterState.Free;
        }

        if (itemConfig.occupyReward <= 0)
        {
            return IsRevengeRunning ? ItemMonsterState.RevengeReady : ItemMonsterState.Killed;
        }

        return RunningOccupation is null ? ItemMonsterState.Free : ItemMonsterState.Occupied;
    }

    private void ShowState()
    {
        SetKilledEffect(itemMonsterState == ItemMonsterState.Killed);
        if (itemMonsterState is ItemMonsterState.Free or ItemMonsterState.RevengeReady)
        {
            ShowMonsters();
            return;
        }

        // Neither a killed nor an occupied territory keeps monsters, but the tombstones go at an
        // occupied one alone.
        ClearMonsters();
        if (itemMonsterState == ItemMonsterState.Occupied)
        {
            RemoveGraves();
        }
    }

    /// <summary>The label and the tombstones, which make way for a fight.</summary>
    private void ShowSigns(bool show)
    {
        itemInfo?.Node.Active = show;
        foreach (var grave in graveList)
        {
            grave.viewObj?.Active = show;
        }
    }

    private void SetKilledEffect(bool show)
    {
        // Loaded at the first showing, so hiding an effect that was not needed yet loads nothing.
        killedEffect ??= show ? Load(UIDef.GroundMonsterItemKilledEffect) : null;
        killedEffect?.Active = show;
    }

    private void RemoveBattleRange()
    {
        Util.DestroySceneNode(battleRangeEffect);
        battleRangeEffect = null;
    }

    private void InfoButtonUpdate()
    {
        if (Hud?.envItemMonsterInfoButtonTip is not { } tip)
        {
            return;
        }

        // Checked every frame against the camp's centre, so the button is withdrawn as soon as the
        // player walks out of range or the label stops asking for it.
        var distance = Vector3.Distance(PlayerPosition, position);
        if (itemInfo is { needInfoButton: true } && distance < itemConfig.infoButtonDistance)
        {
            tip.ShowDetailButton(this, distance);
        }
        else
        {
            tip.HideDetailButton(this);
        }
    }
}
