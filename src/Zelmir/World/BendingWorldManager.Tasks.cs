/*
 * Keeps the player's guidance in step with the task data. SetTaskTarget looks up the main task's
 * map item and gives its position to the player's arrow, and on request GetNewTask adds a trail
 * that lives for two seconds. The red dots are recounted from the role's data on each refresh, so
 * they can be refreshed at any time and in any order.
 */
using Veltra.K9v;

namespace Zelmir;

// What tells the player where to go next: the main task's arrow, and the red dots.
public sealed partial class BendingWorldManager
{
    private const int LeadTurnMilliseconds = 100;
    private const int LeadLifeMilliseconds = 2000;

    /// <summary>Points the arrow at the open main task's map item, or hides it when there is none or a battle runs.</summary>
    public void SetTaskTarget(bool showEffect)
    {
        var task = DataManager.Instance.GetCurMainTask();
        // The arrow needs an accepted task, no battle and a map item. A task without a config row
        // falls back to id 0 for the lookup, and if that finds no item either, the arrow is
        // hidden.
        if (task.state != EMTaskState.accept
            || BattleManager.Instance.battleModeType != BattleModeType.None
            || Configs.ZelmirMapItemConfig.GetById(Configs.Task.GetById(task.id)?.levelaZelmir ?? 0) is not { } target)
        {
            selfPlayer.HideArrow();
            return;
        }

        selfPlayer.SetTaskTarget(new Vector3(target.posX, 0, target.posZ));
        if (showEffect)
        {
            GetNewTask();
        }
    }

    /// <summary>Sends a short trail from the player towards the task's target.</summary>
    public void GetNewTask()
    {
        if (ResourceManager.Instance.LoadSceneNode(UIDef.MissionLead, selfPlayer.Node) is not { } lead)
        {
            return;
        }

        lead.LocalPosition = Vector3.Zero;
        // Aims the trail at once; the timer then turns it every 100 milliseconds, because the
        // player it hangs on keeps moving.
        Turn();
        var turning = TimerScheduler.Instance.RepeatCall(LeadTurnMilliseconds, Turn);
        TimerScheduler.Instance.DelayCall(LeadLifeMilliseconds, () =>
        {
            // The repeating timer has to be stopped here, as it does not depend on the trail's
            // existence. The trail itself may have gone earlier, hence OrNull here and in Turn.
            TimerScheduler.Instance.StopTimer(turning);
            lead.OrNull()?.Destroy();
        });

        void Turn() => lead.OrNull()?.LookAt(selfPlayer.targetPos);
    }

    public void RefreshRedDot()
    {
        // The dot shows until the last sign-in falls on the server's current day, so the CrossDay
        // event brings it back.
        RedDotManager.Instance.ChangeRedDotToNum(ERedDot.signIn, Util.IsSameDay(Role.signIn.time, TimeUtil.ServerTime) ? 0 : 1);
        RefreshTaskRedDot();
        var ui = UIManager.Instance;
        ui.RefreshCompoundRedDot();
        ui.RefreshMailRedDot();
        ui.RefreshHandbookRedDot();
        ui.RefreshEquipRedDot();
        ui.RefreshWeaponLevelUpRedDot();
        ui.RefreshShopRedDot();
        ui.RefreshChargeRedDot();
    }

    public void RefreshTaskRedDot()
    {
        // A lookup gives an empty group for a missing key, so a type without finished tasks sets
        // its dot to 0. Two finished daily tasks and one weekly task give 2, 1 and 0. Tasks
        // without a config row fall under the null key and count for no dot.
        var finished = Role.taskAll.tasks.Values
            .SelectMany(list => list.tasks.Values)
            .Where(task => task.state == EMTaskState.finish)
            .ToLookup(task => Configs.Task.GetById(task.id)?.showType);
        var dots = RedDotManager.Instance;
        dots.ChangeRedDotToNum(ERedDot.dailyTask, finished[TaskShowType.daily].Count());
        dots.ChangeRedDotToNum(ERedDot.weekTask, finished[TaskShowType.week].Count());
        dots.ChangeRedDotToNum(ERedDot.achievement, finished[TaskShowType.achievement].Count());
    }
}
