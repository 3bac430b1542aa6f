/*
 * Moves a cleaver one step per call as a state machine, with the state and the time of the turn
 * kept in bullet.param. CleaverLineMove hands the bullet to one of two spirals or to
 * FlyOutAndBack, which goes from Thrown to Out, through Staying if the model has a stay time, and
 * into one of the two back states. TurnCleaverBack forces the return from outside that sequence.
 * No method here ends the return flight.
 */
namespace BattleField;

// The cleaver flies out, may wait, and comes back to be caught. Its hit script reads and sets the same state.
public static partial class PathScripts
{
    private const string BackLine = "Assets/GameRes/BattleCommon/Common/Blueprints/CleaverBackLine.blueprint";
    private const string CleaverStateKey = "cleaverState";
    private const string CleaverTimeKey = "cleaverStateTime";

    /// <summary>The share of its speed that is left at the ends of its throw.</summary>
    private const float CleaverCrawl = 0.1f;

    /// <summary>
    /// The order matters: IsCleaverComingBack compares numbers, so the two back states have to stay
    /// last.
    /// </summary>
    private enum CleaverState
    {
        Thrown,
        Out,
        Staying,
        BackAlongLine,
        BackToCaster,
    }

    public static void CleaverLineMove(float t, float deltaTime, BulletState bullet)
    {
        switch (bullet.Param("cleaverMoveType"))
        {
            case 1: CircleAwayFromCenterPos(t, deltaTime, bullet); break;
            case 2: CircleAwayFromCaster(t, deltaTime, bullet); break;
            default: FlyOutAndBack(bullet, t, bullet.speed * deltaTime); break;
        }
    }

    internal static bool IsCleaverComingBack(BulletState bullet) =>
        bullet.WholeParam(CleaverStateKey) >= (int)CleaverState.BackAlongLine;

    /// <summary>
    /// Stores the time along with the state, because the speed of the way back is computed from it.
    /// </summary>
    internal static void TurnCleaverBack(BulletState bullet) =>
        (bullet.param[CleaverStateKey], bullet.param[CleaverTimeKey]) = ((int)CleaverState.BackAlongLine, bullet.timeElapsed);

    private static void FlyOutAndBack(BulletState bullet, float t, float step)
    {
        // The sine averages about 0.64 over the throw, so with the crawl it covers some 74% of
        // distanceMax: speed 10 and distance 5 give 0.5 seconds and about 3.7 units.
        var outTime = bullet.model.distanceMax / bullet.speed;
        var state = (CleaverState)bullet.WholeParam(CleaverStateKey);
        switch (state)
        {
            case CleaverState.Thrown:
                SceneVariants.CreateSightEffect(
                    BackLine, bullet.Position, bullet.fireDegree, 1, true, 4, $"{bullet.weapon?.uniqueID}");
                bullet.param[CleaverStateKey] = (int)CleaverState.Out;
                goto case CleaverState.Out;
            case CleaverState.Out:
                bullet.Position += bullet.Node.Forward * step * (float.SinPi(t / outTime) + CleaverCrawl);
                if (t > outTime)
                {
                    EndThrow(bullet, t);
                }

                break;
            // Until the stay is over no case matches, and the cleaver rests where it is.
            case CleaverState.Staying when t > outTime + bullet.model.extraStayTime:
                StartReturn(bullet, t);
                bullet.SetScale(bullet.model.scale / StayScale(bullet));
                break;
            case CleaverState.BackAlongLine or CleaverState.BackToCaster:
                // Points away from the goal, as it is subtracted below; with a null caster the
                // cleaver backs along its own line.
                var away = state == CleaverState.BackToCaster && bullet.caster is { } caster
                    ? (bullet.Position - caster.Node.Position).Normalized
                    : bullet.Node.Forward;
                // The sine's argument stops at 0.5, so the return speeds up during half of outTime
                // and then holds 1.1 times the speed.
                bullet.Position -=
                    away * step * (float.SinPi(MathF.Min((t - bullet.Param(CleaverTimeKey)) / outTime, 0.5f)) + CleaverCrawl);
                break;
        }
    }

    private static float StayScale(BulletState bullet) => bullet.Param("extraStayScale") + 1;

    private static void EndThrow(BulletState bullet, float t)
    {
        if (bullet.model.extraStayTime > 0)
        {
            bullet.param[CleaverStateKey] = (int)CleaverState.Staying;
            bullet.SetScale(bullet.model.scale * StayScale(bullet));
        }
        else
        {
            StartReturn(bullet, t);
        }
    }

    /// <summary>
    /// The presence of the key decides, whatever its value; a bullet without a weapon goes back
    /// along the line.
    /// </summary>
    private static void StartReturn(BulletState bullet, float t)
    {
        var homes = bullet.weapon?.extraParams.ContainsKey("cleaverReturnPlayer") == true;
        (bullet.param[CleaverStateKey], bullet.param[CleaverTimeKey]) =
            ((int)(homes ? CleaverState.BackToCaster : CleaverState.BackAlongLine), t);
    }
}
