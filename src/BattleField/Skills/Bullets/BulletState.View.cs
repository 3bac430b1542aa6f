/*
 * Builds the visible side of a bullet and keeps it in step with the model. InitByBulletLauncher
 * calls LoadView once the bullet is placed and aimed; the view is loaded first because hit points
 * and effect bind points are looked up in it. RefreshBulletShadow lays the shadow out from the
 * node, so it has to run again after the node moves.
 */
namespace BattleField;

// The bullet's look, with its extra hit spheres, effects and shadow.
public partial class BulletState
{
    private const string ShadowPath = "Assets/GameRes/BattleCommon/Common/Blueprints/CharShadow.blueprint";

    private Dictionary<EffectsType, Node?>? dicEffect;
    private Node? bulletShadow;

    public Node? viewObjTrans { get; private set; }

    /// <summary>Hits are tested against <see cref="hitPointList"/> instead of its radius.</summary>
    public bool useHitPoints { get; private set; }

    public IReadOnlyList<Node> hitPointList { get; private set; } = [];

    /// <summary>The size of its view and of its effects.</summary>
    public float ViewScale => model.scale * model.config.scale;

    /// <summary>
    /// The radius comes from the config rather than the current value, so repeated calls don't
    /// compound: with a config radius of 0.5, scale 2 gives 1 each time.
    /// </summary>
    public void SetScale(float scale)
    {
        (model.scale, model.radius) = (scale, model.config.radius * scale);
        viewObjTrans?.LocalScale = new Vector3(ViewScale);
    }

    /// <summary>Attaches an effect in place of the last one of its kind.</summary>
    public void AddEffect(int effectId)
    {
        if (Configs.EffectConfig.GetById(effectId) is not { } row)
        {
            return;
        }

        dicEffect ??= [];
        dicEffect.GetValueOrDefault(row.type)?.Destroy();
        // With no bind point, or none of that name in the view, the effect hangs on the view
        // itself, and without a view on the bullet's node.
        var parent = (row.bindPoint == "" ? null : viewObjTrans?.Find(row.bindPoint)) ?? viewObjTrans ?? Node;
        var effect = dicEffect[row.type] = ResourceManager.Instance.LoadSceneNode(row.path, parent);
        effect?.LocalPosition = Vector3.Zero;
        effect?.LocalRotation = Quaternion.Identity;
    }

    public void RefreshBulletShadow()
    {
        if (bulletShadow is not null)
        {
            bulletShadow.Euler = Node.Euler.WithX(0);
            // World Y 0 keeps the shadow on the ground however high the bullet is.
            bulletShadow.Position = (Node.Position + (bulletShadow.Forward * model.config.shadowOffset)).WithY(0);
        }
    }

    private void LoadView()
    {
        viewObjTrans = model.blueprint == "" ? null : ResourceManager.Instance.LoadSceneNode(model.blueprint, Node);
        if (viewObjTrans is null)
        {
            // Without a view the bullet also gets no configured effects, no collider and no
            // shadow.
            return;
        }

        (viewObjTrans.LocalPosition, viewObjTrans.LocalScale) = (Vector3.Zero, new Vector3(ViewScale));
        useHitPoints = model.config.multiRadius >= 1;
        hitPointList = useHitPoints && viewObjTrans.Find("HitPoints") is { } points ? [.. points.Children] : hitPointList;
        foreach (var effectId in model.config.effect)
        {
            AddEffect(effectId);
        }

        if (model.colliderId > 0 || model.colliderBulletId > 0)
        {
            AddBulletCollider(model.colliderId > 0, model.colliderBulletId > 0);
        }

        if (model.config.showShadow != 0)
        {
            bulletShadow = ResourceManager.Instance.LoadSceneNode(ShadowPath, Node);
            bulletShadow?.LocalScale = new Vector3(model.config.shadowScale);
            RefreshBulletShadow();
        }
    }
}
