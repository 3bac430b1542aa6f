/*
 * Holds the state of one live area and its view. InitByAoeLauncher must run first: it copies the
 * launcher's values, chooses the attributes and shows the view, effect and sound. The area's own
 * node lies at height 0 and only x and z decide who is inside, while the view is raised to the
 * launch height. Dispose gives the attributes back and destroys the node.
 */
namespace BattleField;

/// <summary>A live area effect: a circle on the ground, which the area system drives.</summary>
public sealed class AoeState : Component
{
    public AoeModel model;
    public int side;
    public bool justCreated = true;
    public float radius;
    public float viewScale;
    public CharState? caster;
    public WeaponObj? weapon;
    public float timeElapsed;
    public AoeMoveFunction? onMove;
    public AttributePackage? propWhileCreate;

    private Node? viewContainer;

    /// <summary>
    /// Its life is counted in whole milliseconds: ticks are found by division, which a float sum would drift from.
    /// </summary>
    public long MillisecondsLeft { get; set; }

    /// <summary>Seconds left.</summary>
    public float duration { get => MillisecondsLeft / 1000f; set => MillisecondsLeft = ToMilliseconds(value); }

    /// <summary>
    /// Null until InitByAoeLauncher has run.
    /// </summary>
    public Dictionary<string, float> extraParams { get; private set; } = null!;

    public List<CharState> characterInRange { get; } = [];

    public List<BulletState> bulletInRange { get; } = [];

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Rounds because a float may lie just under its decimal value: 0.7 is held as about
    /// 0.69999999, which a bare cast would turn into 699 instead of 700.
    /// </summary>
    public static long ToMilliseconds(float seconds) => (long)Math.Round(seconds * 1000.0);

    public void InitByAoeLauncher(AoeLauncher aoe)
    {
        (model, side, radius, duration, caster, weapon) = (aoe.model, aoe.side, aoe.radius, aoe.duration, aoe.caster, aoe.weapon);
        (onMove, extraParams) = (model.onMove, new(aoe.extraParams));
        // Changes only this area's copy of the model, so the launcher's ratio is not multiplied
        // twice if it is used again.
        model.damageRatio *= aoe.extraDamageRatio;
        (Node.Position, Node.Euler) = (aoe.position.WithY(0), new Vector3(0, aoe.degree, 0));
        // Needs model, caster and extraParams, so it has to follow their assignment.
        propWhileCreate = CastAttributes.Choose(extraParams, caster, model.config.damageTypes, aoe.propWhileCast);
        // A row radius of 2 launched at 3 shows the view at 1.5 times the row's view scale. A row
        // radius of 0 counts as 1 and avoids the division.
        viewScale = (model.config.radius > 0 ? radius / model.config.radius : 1) * model.config.viewScale;
        // Passes the launcher's position, because the node's has already lost its height.
        Show(aoe.position);
    }

    public bool Contains(Vector3 point) => BattleUtils.InRange(Node.Position.X, Node.Position.Z, point.X, point.Z, radius);

    public void SetMoveAndRotate(AoeMoveInfo? info)
    {
        if (info is not null)
        {
            (Node.Position, Node.Euler) = (Node.Position + info.velocity, new Vector3(0, info.rotateToDegree, 0));
        }
    }

    public void ModViewY(float toY) => viewContainer?.Position = viewContainer.Position.WithY(toY);

    public void SetViewScale(float scaleX, float scaleY, float scaleZ) =>
        viewContainer?.LocalScale = new Vector3(scaleX, scaleY, scaleZ);

    /// <summary>Obstacles never end an area.</summary>
    public bool HitObstacle() => false;

    public void Dispose()
    {
        // The reference is dropped once the package is handed back, so this area cannot go on
        // using it.
        AttributePackage.Return(propWhileCreate);
        (propWhileCreate, IsDisposed) = (null, true);
        Node.Destroy();
    }

    private void Show(Vector3 position)
    {
        // Without a blueprint viewContainer stays null, and ModViewY and SetViewScale then do
        // nothing; the effect and sound are still requested.
        if (model.blueprint != "" && (viewContainer = ResourceManager.Instance.LoadSceneNode(model.blueprint, Node)) is { } view)
        {
            (view.LocalPosition, view.LocalRotation, view.LocalScale) =
                (Vector3.UnitY * position.Y, Quaternion.Identity, new Vector3(viewScale));
        }

        SceneVariants.ShowEffect(model.effectOnCreate, position, 0, viewScale);
        SceneVariants.PlaySound(model.config.audioOnCreate);
    }
}
