/*
 * Copies an area row into fields and binds the script names in it to delegates. Being a struct, it
 * is copied on assignment, so AoeState can change its damage ratio without affecting the launcher.
 * The config reference is shared by the copies, so a change made through it would reach them all.
 */
namespace BattleField;

/// <summary>An area effect's numbers and bound scripts.</summary>
public struct AoeModel(AoeConfig config)
{
    public int id = config.id;
    public string name = config.name;
    public AoeConfig config = config;
    public string blueprint = config.blueprintPath;
    public bool removeOnObstacle;
    /// <summary>
    /// DragInEnemy also uses this as the length of each pull, so a longer interval allows a longer
    /// move.
    /// </summary>
    public float tickTime = config.tickTime;
    public AoeOnCreate? onCreate = DesignerScripts.Bind(DesignerScripts.AoE.onCreateFunc, config.onCreate);
    public AoeOnTick? onTick = DesignerScripts.Bind(DesignerScripts.AoE.onTickFunc, config.onTick);
    public AoeOnRemoved? onRemoved = DesignerScripts.Bind(DesignerScripts.AoE.onRemovedFunc, config.onRemoved);
    public AoeOnCharacterEnter? onChaEnter = DesignerScripts.Bind(DesignerScripts.AoE.onChaEnterFunc, config.onChaEnter);
    public AoeOnCharacterLeave? onChaLeave = DesignerScripts.Bind(DesignerScripts.AoE.onChaLeaveFunc, config.onChaLeave);
    public AoeOnBulletEnter? onBulletEnter = DesignerScripts.Bind(DesignerScripts.AoE.onBulletEnterFunc, config.onBulletEnter);
    public AoeOnBulletLeave? onBulletLeave = DesignerScripts.Bind(DesignerScripts.AoE.onBulletLeaveFunc, config.onBulletLeave);
    /// <summary>
    /// AoeState takes its own copy at initialisation; setting this one afterwards does not change
    /// how a live area moves.
    /// </summary>
    public AoeMoveFunction? onMove = DesignerScripts.Bind(DesignerScripts.AoE.aoeMoveFunc, config.onMove);

    /// <summary>Arguments for the scripts; rows give none.</summary>
    public object[]? onCreateParams, onTickParams, onRemovedParams, onChaEnterParams, onChaLeaveParams, onBulletEnterParams,
        onBulletLeaveParams;

    public float hitBack = config.hitBack;
    public float damageRatio = config.damageRatio;
    public string effectOnCreate = config.effectOnCreate;
    /// <summary>
    /// AoeLauncher copies this when constructed, and the area takes the launcher's value, so a
    /// later change here has no effect on its life.
    /// </summary>
    public float duration = config.duration;
}

/// <summary>One step of an area's movement.</summary>
public sealed record AoeMoveInfo(MoveType moveType, Vector3 velocity, float rotateToDegree);
