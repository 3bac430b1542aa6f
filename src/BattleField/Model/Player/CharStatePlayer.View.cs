/*
 * Holds the visible side of the player: a body that stretches with hit points, a squash when hurt,
 * a turning ring of models overhead and the avatar's effects. UpdateCharSceneNode finds the avatar
 * and hangs up what weaponDatas lists, so that list must be filled beforehand. CheckCharView sets
 * the body's height, while PlayOnHurt starts the squash that UpdateView plays out.
 * ClearViewWhenBattleEnd undoes these changes on a borrowed view.
 */
namespace BattleField;

/// <summary>A model that hangs in the circle above the player.</summary>
public readonly record struct WeaponHangData(string blueprintPath, float scale, Vector3 rotation);

public sealed partial class CharStatePlayer
{
    /// <summary>The height at which the stretching part of the body begins, in the space of the head's bind point.</summary>
    public const float DefaultBodyBottomHeight = 0.3933531f;

    private const string HealthBodyPath = "SkePlayer/SkePlayer_001/root/head/Body";
    private const string HurtSoundPath = "Assets/GameRes/Sounds/受击.wav";
    private const float MaxStretch = 5;
    private const float SquashHalfPeriod = 0.3f;
    private const float WeaponCircleHeight = 3;
    private const float weaponCircleRadius = 1.7f;
    private const float weaponCircleAngleSpeed = 90;

    private float weaponCircleTime;
    private Node? weaponContainer;
    private Node? healthBody;
    /// <summary>
    /// Distance from DefaultBodyBottomHeight up to the head's bind point while the body is
    /// unstretched.
    /// </summary>
    private float originBodyHeight;
    /// <summary>
    /// Seconds of squash left; 0 means that none is playing.
    /// </summary>
    private float hurtScaleTime;

    /// <summary>Hung up when the view is built.</summary>
    public List<WeaponHangData> weaponDatas { get; } = [];

    public PlayerAvatar? playerAvatar { get; private set; }

    private Node? SkePlayer => playerAvatar?.skePlayer;

    public override void UpdateCharSceneNode(string blueprint)
    {
        base.UpdateCharSceneNode(blueprint);
        playerAvatar = ViewObject.GetInChildren<PlayerAvatar>();
        weaponContainer = new Node(nameof(weaponContainer), Node) { LocalPosition = Vector3.UnitY * WeaponCircleHeight };
        weaponContainer.Rotation = Quaternion.Identity;
        for (var i = 0; i < weaponDatas.Count; i++)
        {
            // Spreads the models evenly round the circle: three of them hang at 0, 120 and 240
            // degrees.
            Hang(weaponDatas[i], 360f / weaponDatas.Count * i);
        }
    }

    /// <summary>The body grows with the hit points.</summary>
    public override void CheckCharView()
    {
        // Measured once and before the first Stretch, because Stretch moves the head's bind point
        // and a later reading would include the stretch. Until the view exists, each call tries
        // again.
        if (healthBody is null && ViewObject.Exists())
        {
            healthBody = ViewObject.Find(HealthBodyPath);
            originBodyHeight =
                (GetBindPointByKey(BattleGlobal.CharBindPointHead)?.LocalPosition.Y ?? 0) - DefaultBodyBottomHeight;
        }

        // With PlayerInitHp at 100, 200 hit points give a factor of 2, 50 are held at 1 and 900 at
        // 5.
        Stretch(Math.Clamp(resource.hp / Global.PlayerInitHp, 1, MaxStretch));
    }

    public override void UpdateView(float deltaTime)
    {
        base.UpdateView(deltaTime);
        if (hurtScaleTime > 0)
        {
            // Stopping at exactly 0 matters: the sine is then 0 and the last width is 1, so the
            // body ends in its normal shape.
            hurtScaleTime = MathF.Max(hurtScaleTime - deltaTime, 0);
            // A sine wave over the time left. With HurtScaleVal at 0.2, 0.45 seconds left give a
            // width of 0.8, 0.15 give 1.2 and 0 gives 1.
            var width = (MathF.Sin(hurtScaleTime / SquashHalfPeriod * MathF.PI) * Global.HurtScaleVal) + 1;
            SkePlayer?.LocalScale = new Vector3(width, 1, width);
        }
    }

    public override void PlayOnHurt(DamageInfo damageInfo)
    {
        base.PlayOnHurt(damageInfo);
        PlayHurtAnim(damageInfo.damage.hurtAnimDuration);
        // A hit during a running squash neither restarts it nor plays the sound again, though the
        // hurt animation is requested for each hit.
        if (hurtScaleTime <= 0)
        {
            hurtScaleTime = Global.HurtTimeVal;
            SoundManager.Instance.PlayEffectMusic(HurtSoundPath);
        }
    }

    public override void PlayHitBack(float hitBackDis, float degree)
    {
        base.PlayHitBack(hitBackDis, degree);
        CameraManager.Instance.OrNull()?.SetHitBack();
    }

    /// <summary>The line that shows the way of a dash; only with the vigour for one.</summary>
    public void ShowCrossline(bool show) => playerAvatar?.ShowCrossLine(show && CanDash);

    public void HideAllEffect()
    {
        playerAvatar?.ShowEffectVigour(false);
        playerAvatar?.ShowCrossLine(false);
    }

    /// <summary>Gives the world its avatar back as it was.</summary>
    public void ClearViewWhenBattleEnd()
    {
        if (!IsViewBorrowed)
        {
            return;
        }

        // The battle may end in the middle of a squash or with a stretched body, so both are reset
        // before the view is detached.
        SkePlayer?.LocalScale = Vector3.One;
        Stretch(1);
        HideAllEffect();
        ViewObject.SetParent(null);
        StopAllSightEffects();
        RemoveBuffVisuals();
    }

    protected override void InitHook()
    {
        playerAvatar?.ShowEffectVigour(CanDash);
        playerAvatar?.ShowCrossLine(false);
    }

    private void Stretch(float factor)
    {
        if (healthBody is not null)
        {
            healthBody.LocalScale = healthBody.LocalScale.WithY(factor);
            // The head rides on top of the stretched part: with an originBodyHeight of 1 and a
            // factor of 2 it sits at about 2.39.
            GetBindPointByKey(BattleGlobal.CharBindPointHead)?.LocalPosition =
                Vector3.UnitY * ((factor * originBodyHeight) + DefaultBodyBottomHeight);
        }
    }

    private void Hang(WeaponHangData data, float degree)
    {
        // A model that fails to load leaves its place in the circle empty; the others keep their
        // angles.
        if (ResourceManager.Instance.LoadSceneNode(data.blueprintPath, weaponContainer) is { } model)
        {
            model.LocalPosition = Vector3.FromYaw(degree) * weaponCircleRadius;
            (model.LocalEuler, model.LocalScale) = (data.rotation, new Vector3(data.scale));
            model.GetInChildren<Animator>()?.IsEnabled = false;
        }
    }

    private void TurnWeaponContainer(float deltaTime)
    {
        weaponCircleTime += deltaTime;
        // At 90 degrees a second a full turn takes four seconds. UpdateLogic drives this, not
        // UpdateView, so the ring follows the logic's time.
        weaponContainer?.Rotation = Quaternion.Euler(0, weaponCircleTime * weaponCircleAngleSpeed, 0);
    }
}
