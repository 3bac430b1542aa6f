/*
 * Declares the signatures that area, bullet, buff and timeline scripts must match; changing one
 * means changing the methods bound to it.
 */
namespace BattleField;

// The kinds of script that design rows name.
public delegate void AoeOnCreate(AoeState aoe);
public delegate void AoeOnTick(AoeState aoe);
public delegate void AoeOnRemoved(AoeState aoe);
public delegate void AoeOnCharacterEnter(AoeState aoe, List<CharState> cha);
public delegate void AoeOnCharacterLeave(AoeState aoe, List<CharState> cha);
public delegate void AoeOnBulletEnter(AoeState aoe, List<BulletState> bullet);
public delegate void AoeOnBulletLeave(AoeState aoe, List<BulletState> bullet);
/// <summary>
/// Returns nothing, so the script has to move the area itself, whereas AoeTween hands back a move
/// for its caller to apply.
/// </summary>
public delegate void AoeMoveFunction(float timeElapsed, float deltaTime, AoeState aoe);
public delegate AoeMoveInfo AoeTween(AoeState aoe, float t);

public delegate void BulletOnCreate(BulletState bulletState);
public delegate void BulletOnHit(BulletState bullet, CharState target);
public delegate void BulletOnRemoved(BulletState bulletState);
/// <summary>
/// The movers in PathScripts and ThrowScripts have this shape and write the position into the
/// bullet.
/// </summary>
public delegate void BulletMoveFunction(float t, float deltaTime, BulletState bullet);
public delegate Vector3 BulletTween(float timeElapsed, BulletState bullet, CharState? target);
/// <summary>
/// Null stands for no target, as RandomInNearestFiveEnemy returns.
/// </summary>
public delegate CharState? BulletTargettingFunction(BulletState bulletState);
/// <summary>
/// Fits the methods of PositionScripts that take a bullet alone.
/// </summary>
public delegate Vector3 BulletTargettingPosFunction(BulletState bulletState);
public delegate Vector3 BulletInitPosFunction(BulletState bulletState);
public delegate void BulletTickFunction(BulletState bulletState);

public delegate void BuffOnOccur(BuffObj buff, int modifyStack);
public delegate void BuffOnRemoved(BuffObj buff);
public delegate void BuffOnTick(BuffObj buff);
/// <summary>
/// Passed by ref, so the script can replace the damage for its caller; the kill scripts below
/// can't.
/// </summary>
public delegate void BuffOnHit(BuffObj buff, ref DamageInfo damageInfo, Node? target);
public delegate void BuffOnBeHurt(BuffObj buff, ref DamageInfo damageInfo, Node? attacker);
public delegate void BuffOnKill(BuffObj buff, DamageInfo damageInfo, Node? target);
public delegate void BuffOnBeKilled(BuffObj buff, DamageInfo damageInfo, Node? attacker);
/// <summary>
/// Takes a timeline and returns one, either of which may be null.
/// </summary>
public delegate TimelineObj? BuffOnCast(BuffObj buff, SkillObj skill, TimelineObj? timeline);
public delegate bool BuffOnCheckCondition(
    CharState charState, CharState? other, BuffConditionCheckParam checkParam, List<int> condition);

public delegate void TimelineEvent(TimelineObj timeline, List<int> args);
