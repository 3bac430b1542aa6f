/*
 * Drives the live area effects step by step. UpdateLogic lets an area's script move it, works out
 * which characters and bullets have come or gone, then ages it and ends it when its time is up or
 * it hits an obstacle. An area's first pass goes through Begin, later ones through the two Track
 * methods, which report leavers before newcomers. Scripts may create or remove areas in mid-pass,
 * so the loop runs by index and End corrects that index. The character and bullet lists are
 * scratch space shared by the areas, good only until the next search refills them.
 */
namespace BattleField;

/// <summary>Owns the live area effects: notices who comes and goes, runs their scripts and ends them.</summary>
public sealed class AoeSystem
{
    private readonly List<CharState> characters = [];
    private readonly List<BulletState> bullets = [];
    private readonly HashSet<Component> known = [];
    /// <summary>
    /// Index of the area being driven, or -1 outside a pass, when End has nothing to shift.
    /// </summary>
    private int passIndex = -1;

    public List<AoeState> AoeList { get; } = [];

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>Nothing without a launcher.</summary>
    public void CreateAoE(AoeLauncher? aoeLauncher, Node parent)
    {
        if (aoeLauncher is not null)
        {
            var area = new Node("AoE", parent).Add<AoeState>();
            area.InitByAoeLauncher(aoeLauncher);
            AoeList.Add(area);
        }
    }

    /// <summary>Areas that scripts make on the way are driven in the same pass.</summary>
    public void UpdateLogic(float deltaTime)
    {
        for (passIndex = 0; passIndex < AoeList.Count; passIndex++)
        {
            var area = AoeList[passIndex];
            if (area.MillisecondsLeft > 0)
            {
                area.onMove?.Invoke(area.timeElapsed, deltaTime, area);
            }

            if (area.justCreated)
            {
                Begin(area);
            }
            else
            {
                TrackCharacters(area);
                TrackBullets(area);
            }

            Age(area, deltaTime);
        }

        passIndex = -1;
    }

    /// <summary>
    /// Null is ignored, and a disposed area is not ended twice. Unless immediately is set, only
    /// duration is zeroed and the area stays in the list.
    /// </summary>
    public void RemoveAoE(AoeState? aoeState, bool immediately)
    {
        aoeState?.duration = 0;
        if (immediately && aoeState is { IsDisposed: false })
        {
            End(aoeState);
        }
    }

    /// <summary>
    /// Bypasses End, so no removal effect, sound or script is started from here.
    /// </summary>
    public void ClearAll()
    {
        AoeList.ForEach(area => area.Dispose());
        AoeList.Clear();
    }

    /// <summary>
    /// Takes out of the list what is gone or outside, and puts what is only outside into <paramref name="left"/>.
    /// </summary>
    private static void TakeLeavers<T>(AoeState area, List<T> inside, List<T> left) where T : Component
    {
        // Survivors are moved down in place and keep their order: with A, B, C inside and B now
        // outside, inside becomes A, C and left becomes B. Members that are destroyed or disposed
        // land in neither list, so leave scripts do not meet them.
        var kept = 0;
        left.Clear();
        for (var i = 0; i < inside.Count; i++)
        {
            var member = inside[i];
            if (member.IsDestroyed || member is BulletState { IsDisposed: true })
            {
                continue;
            }

            if (area.Contains(member.Node.Position))
            {
                inside[kept++] = member;
            }
            else
            {
                left.Add(member);
            }
        }

        inside.RemoveRange(kept, inside.Count - kept);
    }

    private static void FindBullets(AoeState area, List<BulletState> found)
    {
        found.Clear();
        foreach (var bullet in Battle.bulletSystem.BulletList)
        {
            if (area.Contains(bullet.Position))
            {
                found.Add(bullet);
            }
        }
    }

    private static bool WatchesBullets(AoeState area) =>
        area.model.onBulletEnter is not null || area.model.onBulletLeave is not null;

    private void Begin(AoeState area)
    {
        area.justCreated = false;
        FindNewcomers(area);
        // The range is filled before any script runs, so onChaEnter and, at the end, onCreate can
        // already read who is inside.
        area.characterInRange.AddRange(characters);
        area.model.onChaEnter?.Invoke(area, area.characterInRange);
        if (WatchesBullets(area))
        {
            FindBullets(area, area.bulletInRange);
        }

        area.model.onCreate?.Invoke(area);
    }

    private void FindNewcomers(AoeState area)
    {
        known.Clear();
        foreach (var character in area.characterInRange)
        {
            known.Add(character);
        }

        // The grid may return a few characters too many, hence the exact Contains test below.
        // Going backwards lets RemoveAt work without skipping anyone.
        Battle.Nearby.Find(area.Node.Position, area.radius, characters);
        for (var i = characters.Count - 1; i >= 0; i--)
        {
            var other = characters[i];
            if (!other.Exists() || ((int)other.moveType & area.model.config.targetMoveType) == 0 || known.Contains(other)
                || !area.Contains(other.Node.Position))
            {
                characters.RemoveAt(i);
            }
        }
    }

    private void TrackCharacters(AoeState area)
    {
        TakeLeavers(area, area.characterInRange, characters);
        area.model.onChaLeave?.Invoke(area, characters);
        FindNewcomers(area);
        area.model.onChaEnter?.Invoke(area, characters);
        // The enter script may have killed or removed some of the newcomers, so only the living
        // join the range.
        characters.RemoveAll(static character => !character.Exists() || character.dead);
        area.characterInRange.AddRange(characters);
    }

    // A bullet is offered to the enter script in every step that it spends inside.
    private void TrackBullets(AoeState area)
    {
        if (WatchesBullets(area))
        {
            TakeLeavers(area, area.bulletInRange, bullets);
            area.model.onBulletLeave?.Invoke(area, bullets);
            FindBullets(area, area.bulletInRange);
            area.model.onBulletEnter?.Invoke(area, area.bulletInRange);
        }
    }

    /// <summary>Ticks are counted back from the end of its life.</summary>
    private void Age(AoeState area, float deltaTime)
    {
        if (area.IsDisposed)
        {
            return;
        }

        // With 1000 ms left, steps of 50 ms and a period of 250 ms, onTick runs at 750, 500 and
        // 250 ms left. At 0 the area ends instead of ticking.
        area.MillisecondsLeft -= AoeState.ToMilliseconds(deltaTime);
        area.timeElapsed += deltaTime;
        if (area.MillisecondsLeft <= 0 || area.HitObstacle())
        {
            End(area);
        }
        else if (AoeState.ToMilliseconds(area.model.tickTime) is > 0 and var period && area.MillisecondsLeft % period == 0)
        {
            area.model.onTick?.Invoke(area);
        }
    }

    private void End(AoeState area)
    {
        SceneVariants.ShowEffect(area.model.config.effectOnRemoved, area.Node.Position, area.Node.Euler.Y, area.viewScale);
        SceneVariants.PlaySound(area.model.config.audioOnRemoved);
        area.model.onRemoved?.Invoke(area);
        area.model.onChaLeave?.Invoke(area, area.characterInRange);
        // Removing an area at or before the current index moves the later ones down. If area 3
        // ends while passIndex is 3, the index drops to 2 and the loop's increment lands on the
        // area that now stands at 3.
        passIndex -= AoeList.IndexOf(area) <= passIndex ? 1 : 0;
        AoeList.Remove(area);
        area.Dispose();
    }
}
