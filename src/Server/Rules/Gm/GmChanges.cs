/*
 * Carries out the GM commands that need more than a single grant: level progress, player level,
 * chosen gear, tasks and clearing. GmRules.Find binds these methods to typed commands. The
 * clearing methods go through TakeOut and TakeOff first, so that bags and holes don't keep keys of
 * things that are gone. The task methods share TaskRowOf for the lookup and Finish for the change.
 */
namespace Server;

/// <summary>The changes to a role that only GM commands make.</summary>
internal static class GmChanges
{
    extension(RoleContext c)
    {
        /// <summary>Counts the levels up to this one as won, without their rewards. An earlier one sets the role back.</summary>
        public void PassLevel(int id)
        {
            var (last, progress) = (FightRules.LevelOf(c, id), c.Role.levelInfo);
            foreach (var level in c.Tables.LevelInfoConfig.list.Where(level => level.id <= last.id))
            {
                progress.levelDetailInfo.TryAdd(level.id, new GDLevelDetailInfo());
                // Only levels without a win are marked and counted for tasks, so repeating the
                // command doesn't count them twice. Later levels keep their wins even when
                // curLevel moves back.
                if (progress.levelDetailInfo[level.id] is { winCount: 0 } detail)
                {
                    detail.winCount = 1;
                    c.Tasks.Count(TaskType.completeLevel, subject: level.id);
                }
            }

            progress.curLevel = FightRules.LevelAfter(c, id);
        }

        public void EnterLevel(int id) =>
            (c.Role.levelInfo.inLevelId, c.Role.levelInfo.enterTime) = (FightRules.LevelOf(c, id).id, c.Now);

        public void AddLevels(int amount)
        {
            Refusal.Unless(amount >= 0, "数量错误");
            // The sum is done in long to avoid overflow, then capped at the highest level in the
            // table. With a top of 60, level 58 plus 5 gives 60. The role's own level joins the
            // candidates, so the cap can't lower it.
            c.Role.lv = (int)Math.Min((long)c.Role.lv + amount, c.Tables.PlayerLv.map.Keys.Append(c.Role.lv).Max());
        }

        public void AddRandomEquipment(int quality)
        {
            // Weight 1 or 0 leaves only pieces whose row quality is no higher than asked; the
            // piece is then granted at the asked quality, not at its row's.
            var row = c.Random.Draw(c.Tables.Equipment.list, piece => piece.quality <= quality ? 1 : 0);
            c.Grant.Equipment(row?.id ?? throw new Refusal("品质不存在"), quality);
        }

        /// <summary>A premium weapon has no low steps, and comes at its lowest instead.</summary>
        public void AddWeapon(int id, int quality)
        {
            var paid = c.Tables.Weapon.GetById(id)?.rmb > 0 ? 1 : 0;
            // If the lowest step of a paid weapon were 4, asking for 2 would pass 0 to the grant,
            // and asking for 5 would pass 5.
            var isHighEnough = c.Tables.WeaponQuality.list.Exists(step => step.isRMBWeapon == paid && step.qualityId <= quality);
            c.Grant.Weapon(id, isHighEnough ? quality : 0);
        }

        public void FinishListedTask(int id) => c.Finish(c.TaskRowOf(id, isMain: false));

        public void GoToMainTask(int id, bool finish)
        {
            var row = c.TaskRowOf(id, isMain: true);
            // Replaces the current main task with a fresh accepted one, the only state that Finish
            // acts on.
            c.Role.taskAll.main = new GDTask { id = id, state = EMTaskState.accept };
            if (finish)
            {
                c.Finish(row);
            }
        }

        public void ClearWeapons()
        {
            c.Role.weapons.Values.ToList().ForEach(weapon => c.TakeOut(weapon));
            c.Role.weapons.Clear();
        }

        public void ClearEquipment()
        {
            c.Role.equipments.Values.ToList().ForEach(piece => c.TakeOff(piece));
            c.Role.equipments.Clear();
        }

        // Refuses a main task where a listed one is expected, and the reverse.
        private TaskRow TaskRowOf(int id, bool isMain) =>
            c.Tables.Task.GetById(id) is { } row && (row.showType == TaskShowType.main) == isMain
                ? row
                : throw new Refusal("任务不存在");

        private void Finish(TaskRow row)
        {
            if (c.Tasks.Find(row) is { state: EMTaskState.accept } task)
            {
                (task.val, task.state) = (row.amount, EMTaskState.finish);
            }
        }
    }
}
