/*
 * Creates the camp's monsters from itemConfig and walks them about its centre until the player
 * enters. Patrol runs every frame and lets Stroll choose when and where each idle monster goes,
 * before the monster itself is updated. The first monster may speak as it sets off, and
 * CheckDialogue silences it once the player is out of earshot. monsterList owns the monsters until
 * a battle takes them over.
 */
namespace Zelmir;

// The camp's monsters while they stand on the map: they stroll about, and the first one talks.
public sealed partial class BendingGroundEnvItemMonster
{
    public const float MoveWaitTimeMin = 2;
    public const float MoveWaitTimeMax = 5;

    private const int EnemySide = 2;
    private const float EarshotBehind = 16;
    private const float Earshot = 32.7f;

    private bool isShowingDialogue;

    public List<CharStateMonster> monsterList { get; } = [];

    private static Vector3 PlayerPosition => BendingWorldManager.Instance.selfPlayer.Node.Position;

    /// <summary>
    /// With the player at Z 100, a monster at Z 83 is out, being more than 16 behind, while one
    /// straight ahead at Z 130 is in.
    /// </summary>
    private static bool IsInEarshot(CharState monster) =>
        monster.Node.Position.Z > PlayerPosition.Z - EarshotBehind
        && Vector3.Distance(monster.Node.Position, PlayerPosition) < Earshot;

    private void ShowMonsters()
    {
        // Repeated updates keep the monsters that already stand here.
        if (monsterList.Count > 0)
        {
            return;
        }

        foreach (var (i, info) in itemConfig.infos.Index())
        {
            // Position lists shorter than infos give 0, which puts the monster at the camp's
            // centre.
            var offset = new Vector3(itemConfig.posX.ElementAtOrDefault(i), 0, itemConfig.posZ.ElementAtOrDefault(i));
            CreateMonster(info!, position + offset, itemConfig.degree.ElementAtOrDefault(i) + config.degree);
        }
    }

    private void CreateMonster(ZelmirMonsterInfoConfig monsterInfo, Vector3 position, float degree)
    {
        var settings = MonsterCfgInfo.Of(monsterInfo);

        var monster = new Node($"{monsterInfo.id}", viewContainer).Add<CharStateMonster>();
        if (monster.InitData(monsterInfo.monsterId, EnemySide, position, settings, degree))
        {
            monsterList.Add(monster);
        }
        else
        {
            // A monster that fails to initialise must not leave its node in the view.
            monster.Node.Destroy();
        }
    }

    private void ClearMonsters()
    {
        monsterList.ForEach(monster => monster.Dispose());
        monsterList.Clear();
    }

    private void Patrol(float deltaTime)
    {
        if (BendingWorldManager.Instance.inOpening || config.distance <= 0 || isPlayerIn)
        {
            return;
        }

        foreach (var monster in monsterList)
        {
            if (monster.Node.ActiveInTree)
            {
                Stroll(monster, deltaTime);
                monster.UpdateZelmir(deltaTime);
            }
        }
    }

    private void Stroll(CharStateMonster monster, float deltaTime)
    {
        if (monster.charMove.targetType != MoveTargetType.None)
        {
            return;
        }

        // A spent timer draws a new wait, and later frames count it down. After a draw of 2 s,
        // with frames of 0.5 s, the monster sets off on the fourth frame after the draw.
        if (monster.zelmirTickTimer <= 0)
        {
            monster.zelmirTickTimer = Rng.Range(MoveWaitTimeMin, MoveWaitTimeMax);
        }
        else if ((monster.zelmirTickTimer -= deltaTime) <= 0)
        {
            if (monster == monsterList[0])
            {
                CheckDialogShow(monster);
            }

            var radius = Rng.Range(config.patrolDistance / 2, config.patrolDistance);
            // Measured from the camp's centre, not from the monster, so strolls do not drift away:
            // a patrolDistance of 6 gives targets 3 to 6 out.
            monster.SetTargetPosition(position + (Rng.OnCircle.OnGround() * radius));
        }
    }

    private void CheckDialogShow(CharState speaker)
    {
        // The rate must be above 0, or a draw of exactly 0 would pass; the list must not be empty
        // for Pick.
        if (itemConfig is { dialogs.Count: > 0, dialogRate: > 0 } && Rng.Value <= itemConfig.dialogRate && IsInEarshot(speaker))
        {
            isShowingDialogue = true;
            speaker.PlayDialogue(Rng.Pick(itemConfig.dialogs));
        }
    }

    private void CheckDialogue()
    {
        if (isShowingDialogue && monsterList is [var speaker, ..] && !IsInEarshot(speaker))
        {
            isShowingDialogue = false;
            speaker.ForceRemoveDialogue();
        }
    }
}
