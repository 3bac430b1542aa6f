/*
 * Handles how a monster looks: its entrance, its damage stages and the effects of a hit. Dress
 * runs once the body exists and ends in the entrance, which hides the monster and brings it back
 * through delayed steps. Those steps go through After, which the death code also uses, as it does
 * the effect helpers.
 */
namespace BattleField;

public partial class CharStateMonster
{
    private const float HurtEffectTime = 2;

    /// <summary>The damage stage on show.</summary>
    public int meshIndex { get; private set; }

    public bool useMesh { get; private set; }

    public override void CheckCharView()
    {
        if (useMesh && monsterViewInfo.mesh.Count is > 0 and var stages)
        {
            // With 3 meshes and 40 of 100 hit points, 0.6 is lost and 1.8 is cut to stage 1. At 0
            // hit points the result would be 3, one past the end, so it is clamped to 2.
            var lost = 1 - (resource.hp / property.pkg[AttributeType.hp]);
            SetViewMesh(Math.Clamp((int)(lost * stages), 0, stages - 1));
        }
    }

    public void SetViewMesh(int index)
    {
        // The index starts at 0, so the blueprint's own mesh stays until the first change of
        // stage.
        if (index != meshIndex)
        {
            meshIndex = index;
            meshRenderer?.Mesh = ResourceManager.Instance.LoadMeshCache(monsterViewInfo.mesh[index]);
        }
    }

    public override void PlayOnHurt(DamageInfo damageInfo)
    {
        base.PlayOnHurt(damageInfo);
        PlayHurtAnim(damageInfo.damage.hurtAnimDuration);
        // The hurt animation has already been started; only the hit effect is dropped when a power
        // blocks it, the damage has no attack types or there is no body point.
        if (damageInfo.damage.attackTypes is not { } kinds || power.BlockDamageEffect()
            || GetBindPointByKey(BattleGlobal.CharBindPointBody) is not { } body)
        {
            return;
        }

        if (kinds.Contains(AttributeType.attack1))
        {
            ShowCut(body.Position);
        }
        else
        {
            ShowAt(body.Position, monsterViewInfo.bluntDamageEffect, new Vector3(property.scale), HurtEffectTime);
        }
    }

    /// <summary>The entrance: hidden and immune behind the view's warning effect, then the "Appear" clip.</summary>
    public void ShowEffect()
    {
        var view = monsterViewInfo;
        if (view.showEffect.Length == 0)
        {
            prepareControlState.Origin();
            return;
        }

        SetShown(false);
        ResourceManager.Instance.LoadSceneNode(view.showEffect, Node)?.LocalPosition = Vector3.Zero;
        // Saved before the lock below, because the last step puts this value back rather than
        // plain true.
        var couldMove = controlState.canMove;
        var appearTime = GetAniTime(AnimKey.Appear);
        controlState.canMove = false;
        // Covers the wait and the clip: a delay of 1.5 seconds and a clip of 0.5 give 2 seconds of
        // immunity.
        immuneTime = appearTime + view.showDelay;
        After(view.showDelay, () =>
        {
            SetShown(true);
            prepareControlState.Origin();
            ForcePlayAnimImmediately(AnimKey.Appear);
            After(appearTime, () => controlState.canMove = couldMove);
        });
    }

    private void Dress()
    {
        var view = monsterViewInfo;
        if (view.underSignPath.Length > 0)
        {
            underSignObj = TakeGroundMark(view.underSignPath, property.hitRadius);
        }

        if (view.materialPath.Length > 0
            && ResourceManager.Instance.LoadWithAssetPath<Material>(view.materialPath) is { } material)
        {
            meshRenderer?.Material = material;
        }

        // Comes last, so that the ground sign taken above is hidden along with the body.
        ShowEffect();
    }

    private void SetShown(bool isShown)
    {
        ViewObject.Active = active = isShown;
        shadowObj?.Active = isShown;
        underSignObj?.Active = isShown;
    }

    /// <summary>Runs the step later, unless the monster is gone by then.</summary>
    private void After(float seconds, Action step) => TimerScheduler.Instance.DelayCall((int)(seconds * 1000), () =>
    {
        if (this.Exists())
        {
            step();
        }
    });

    /// <summary>
    /// Height stays at 1 whatever the body scale, so a large monster gets a wider cut, not a taller
    /// one.
    /// </summary>
    private void ShowCut(Vector3 place) =>
        ShowAt(place, monsterViewInfo.cutDamageEffect, new Vector3(property.scale, 1, property.scale), HurtEffectTime);

    private void ShowAt(Vector3 place, string effect, Vector3 scale, float duration)
    {
        if (effect.Length > 0)
        {
            SceneVariants.CreateSightEffect(effect, place, Yaw, scale, true, duration, "");
        }
    }
}
