/*
 * Connects typed console commands to the game. Started hooks the console's opening and closing to
 * the pause and resume events and registers the commands. Some commands act locally, on Global,
 * the battle or its player; others send the typed line to the server and may run a follow-up once
 * it answers with code 0. Reports from GmDumps go back to the console through Print. The static
 * ShowConsole and HideConsole let other screens reach the console without holding a reference to
 * this component.
 */
namespace Zelmir;

/// <summary>Registers the GM commands on the debug console of its node, whose window pauses the battle.</summary>
public sealed class GmManager : Component
{
    private DebugConsole DebugConsole => Require<DebugConsole>();

    /// <summary>
    /// Null unless a battle is loading or running, so commands that go through Battle or Player
    /// quietly do nothing elsewhere.
    /// </summary>
    private static BattleManager? Battle =>
        BattleManager.Instance.OrNull() is { } battle && battle.IsLoadingBattleOrInBattle() ? battle : null;

    private static CharStatePlayer? Player => Battle?.SelfPlayer.OrNull();

    /// <summary>
    /// Searches the scenes on each call, and does nothing when no console is found.
    /// </summary>
    public static void ShowConsole() => Scenes.Find<DebugConsole>()?.Show();

    public static void HideConsole() => Scenes.Find<DebugConsole>()?.Hide();

    protected override void Started()
    {
        MainUIBattle.OpenConsole = ShowConsole;
        // Opening raises the pause event and closing the resume event, however the console was
        // opened or closed.
        DebugConsole.Toggled += isOpen => Raise(isOpen ? EventType.PauseGame : EventType.ResumeGame);
        Register(DebugConsole.Commands);
    }

    // The jump game and the pond show no HUD, and so no button.
    protected override void LateUpdated()
    {
        if (Global.ShowDebug && Input.WasPressed(Key.Backquote))
        {
            DebugConsole.Show();
        }
    }

    private static void Raise(EventType type) => EventDispatcher.Instance.DispatchEvent(type);

    private static void EquipmentChanged() => Raise(EventType.PlayerEquipmentChanged);

    private static void BagChanged() => Raise(EventType.PlayerWeaponBagChanged);

    /// <summary>
    /// Runs as the follow-up of enterLevel, so the battle is loaded only after the server has
    /// accepted the command.
    /// </summary>
    private static void EnterLevel() => BendingWorldManager.Instance.OrNull()?.LoadBattle(BattleModeType.LevelBattle);

    /// <summary>
    /// The buff is tied to the first weapon with that id. If the player carries none, the unique id
    /// passed is 0. Without a player the weapon lookup is not made either.
    /// </summary>
    private static void AddWeaponBuff(int buff, int weaponId) =>
        Player?.AddBuff(buff, weaponUniqueID: Player.GetWeaponsById(weaponId).FirstOrDefault()?.uniqueID ?? 0);

    /// <summary>
    /// Stricter than Battle alone, which also covers loading: the level-up choice needs the
    /// InBattle state.
    /// </summary>
    private static void LevelUp()
    {
        if (Battle is { state: BattleFieldState.InBattle } battle)
        {
            battle.mainUI?.PopLvUpController();
        }
    }

    /// <summary>
    /// Writes only the Global values and does not touch the current Player.
    /// </summary>
    private static void MakeMighty() =>
        (Global.PlayerChargeVigour, Global.PlayerInitHp, Global.PlayerInitMoveSpeed) = (1, 100000, 10);

    private static void AddSelfTimeline(int id)
    {
        if (Player is { } player)
        {
            SceneVariants.CreateTimeline(id, player);
        }
    }

    /// <summary>
    /// Any code other than 0 skips the follow-up without a message, so the events and the level
    /// load never run for a refused command.
    /// </summary>
    private static async Task TaskSend(string line, Action? succeeded)
    {
        if ((await GameService.Gm(new Game_Gm { str = line })).code == 0)
        {
            succeeded?.Invoke();
        }
    }

    /// <summary>The server reads the typed line itself: a command's parameters only let the console check it.</summary>
    private void Send(Action? succeeded = null) => TaskSend(DebugConsole.Line, succeeded).Forget();

    /// <summary>
    /// The player is looked up once and handed to the report, whose strings may be produced only as
    /// this loop asks for them. Without a player nothing is printed.
    /// </summary>
    private void Print(Func<CharStatePlayer, IEnumerable<string>> dump)
    {
        foreach (var text in Player is { } player ? dump(player) : [])
        {
            DebugConsole.Print(text);
        }
    }

    /// <summary>
    /// The parameter types of each handler set what the console accepts after the command's name.
    /// Handlers that ignore their parameters and call Send rely on the server to read the same
    /// values from the line, so a changed name or parameter order must match what the server
    /// expects.
    /// </summary>
    private void Register(ConsoleCommands gm)
    {
        gm.Add("addWeaponBuff", "添加武器Buff ,buffId, 武器Id", AddWeaponBuff);
        gm.Add("addPlayerBuff", "添加人物Buff ,buffId, 武器Id", (int buff) => Player?.AddBuff(buff));
        gm.Add("addfire", "添加灼烧值 ,amount", (int amount) => Player?.ModResource(new(firePoint: amount)));
        gm.Add("addice", "添加寒冷值 ,amount", (int amount) => Player?.ModResource(new(icePoint: amount)));
        gm.Add("addpoison", "添加毒性值 ,amount", (int amount) => Player?.ModResource(new(poisonPoint: amount)));
        gm.Add("addlightning", "添加闪电值 ,amount", (int amount) => Player?.ModResource(new(lightningPoint: amount)));
        gm.Add("jumpPause", "测试暂停跳一跳", () => Raise(EventType.JumpPause));
        gm.Add("lvlup", "升级", LevelUp);
        gm.Add("passLevel", "通关关卡", (int level) => Send());
        gm.Add("enterLevel", "强制进入副本,副本id", (int level) => Send(EnterLevel));
        gm.Add("showmethemoney", "加血", MakeMighty);
        gm.Add("showPlayerBuff", "显示角色所有buff", () => Print(GmDumps.Buffs));
        gm.Add("showPlayerPet", "显示角色所有宠物", () => Print(GmDumps.Pets));
        gm.Add("showPlayerAttribute", "显示角色所有属性", () => Print(GmDumps.Attributes));
        gm.Add("showPlayerWeaponAttribute", "显示角色武器所有属性", () => Print(GmDumps.WeaponAttributes));
        gm.Add("addPhysicalPower", "增加体力,amount", (int amount) => Send());
        gm.Add("addCoin", "增加金币,amount", (int amount) => Send());
        gm.Add("addEnergy", "增加体力,amount", (int amount) => Send());
        gm.Add("addDiamond", "增加钻石,amount", (int amount) => Send());
        gm.Add("addPlayerExp", "增加局外经验,amount", (int amount) => Send());
        gm.Add("addPlayerLevel", "增加玩家等级,amount", (int amount) => Send());
        // The event is raised only after success, so listeners do not react to equipment that was
        // never granted.
        gm.Add("addEquipment", "获取装备,id,quality[1-6]", (int id, int quality) => Send(EquipmentChanged));
        gm.Add("addRandomEquipment", "随机品质武器,quality", (int quality) => Send(EquipmentChanged));
        gm.Add("changeDragDis", "改变摇杆冲锋距离,dis", (float distance) => Global.chargeOffset = distance);
        gm.Add("addWeapon", "添加武器,id,品质", (int id, int quality) => Send(BagChanged));
        gm.Add(
            "vibrate",
            "震动,强度(0~1),时间(秒)",
            (float intensity, float duration) => PlatformManager.Instance.bridge.Vibrate(intensity, duration));
        gm.Add("addWeaponBag", "获取厨具背包,id", (int id) => Send(BagChanged));
        gm.Add("addSelfTimeline", "给自己增加timeline id", AddSelfTimeline);
        gm.Add("addItem", "获取物品，id，数量", (int id, int amount) => Send(() => Raise(EventType.PlayerItemChanged)));
        // The stored flag means closed, so the input is inverted: 1 stores false, while 0 or a
        // negative number stores true.
        gm.Add("setHitSound", "设置跳一跳背景音开关 1开 0关", (int value) => Global.isCloseHitSound = value <= 0);
        gm.Add("setHitSoundIndex", "设置跳一跳弹跳音索引 -1随机", (int value) => Global.hidSoundIndex = value);
        gm.Add("taskOtherFinish", "完成每日每周成就任务, taskId", (int taskId) => Send());
        gm.Add("taskMainFinish", "跳到主线任务, taskId, 0/1 是否完成", (int taskId, int finish) => Send());
        gm.Add("addCard", "添加图鉴，id", (int id) => Send());
        gm.Add("addReward", "添加奖励,id", (int id) => Send());
        // Zero sets the immune time to 0, and any other number sets the largest float, which in
        // practice does not run out.
        gm.Add("immune", "无敌,1:开启，0：关闭", (int value) => Player?.SetImmuneTime(value == 0 ? 0 : float.MaxValue));
        gm.Add("clearWeapon", "清除武器", () => Send(BagChanged));
        gm.Add("clearEquip", "清除装备", () => Send(EquipmentChanged));
        gm.Add("Time", "修改时间", (string date, string time) => Send());
        gm.Add("TimeNow", "当前时间", () => Send());
        gm.Add("TestRevenge", "测试墓碑", (int id) => Send());
        gm.Add("Test", "测试", () => Send());
        gm.Add("FunctionUnlock", "功能解锁", () => Send());
        gm.Add("showRevengeInfo", "查看墓碑相关", (int levelId) => DebugConsole.Print(GmDumps.Revenge(levelId)));
        gm.Add("addLvUpRefreshAmount", "增加3选1次数", (int amount) => Battle?.AddRefreshLvUpAmount(amount));
    }
}
