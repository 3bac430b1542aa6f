/*
 * Joins the knives taken from the owner into one ring of bullets with a common speed. OnAdd first
 * lets the base collect the weapons, then InitSubWeapons retires their old bullets and staggers
 * their cooldowns. After that, UpdateLogic drops ended bullets and either sends out missing knives
 * or, when the ring is whole, spins it up, updates the fast state and then the winds, as both
 * depend on the new speed.
 */
namespace BattleField;

/// <summary>
/// The knife ring: it spins up, slows when its owner is hurt, gives buffs while it is fast, and can blow winds.
/// </summary>
public sealed partial class WeaponFormationXiaoDaoLianHua : WeaponFormation
{
    public const int NewKnifeId = 20000;
    public const int WindBulletId = 20001;
    public const float ConfigSpeedAcc = 0.2f;
    public const float ConfigMaxSpeed = 7;
    public const float ConfigMinSpeed = 2;
    public const float ConfigEffectSpeed = 6;
    public const float ConfigHurtSpeedLost = 1.5f;
    public const float ConfigWindCD = 5;

    private const float FirstWindDelay = 0.5f;

    private readonly List<BulletState> bullets = [];
    private readonly List<Node> bulletEffects = [];
    private readonly List<int> maxSpeedBuffs = [];
    /// <summary>
    /// Progress towards the next wind: seconds against windCD, or distance against
    /// windCircleDistance when WindsByDistance holds.
    /// </summary>
    private float windTick;

    public int windFlag { get; private set; }

    public float speedAcc { get; private set; } = ConfigSpeedAcc;

    public float maxSpeed { get; private set; } = ConfigMaxSpeed;

    public float minSpeed { get; } = ConfigMinSpeed;

    public float effectSpeed { get; } = ConfigEffectSpeed;

    public float hurtSpeedLost { get; private set; } = ConfigHurtSpeedLost;

    public float windCD { get; } = ConfigWindCD;

    /// <summary>Above 0, a wind is blown each time the knives have come this far, however slowly.</summary>
    public float windCircleDistance { get; private set; }

    public float currentSpeed { get; private set; }

    /// <summary>The ring's radius.</summary>
    public float currentDistance { get; private set; }

    /// <summary>1 while the ring is fast.</summary>
    public int maxSpeedBuffState { get; private set; }

    private bool WindsByDistance => windCircleDistance > 0;

    private bool IsFast => currentSpeed >= effectSpeed;

    public override void InitData(int uniqueID, WeaponModel model, CharState owner, int level, int quality)
    {
        base.InitData(uniqueID, model, owner, level, quality);
        subWeaponTypeList.Add(BattleGlobal.WeaponKnife);
    }

    public override void OnAdd()
    {
        base.OnAdd();
        InitSubWeapons();
    }

    /// <summary>
    /// The loss shows at the next update of a whole ring. By default a hit at 7 leaves 5.5, below
    /// the 6 that counts as fast, and regaining 6 at 0.2 a second takes 2.5 seconds.
    /// </summary>
    public override void OnHurt(float hurtValue) => currentSpeed = MathF.Max(currentSpeed - hurtSpeedLost, minSpeed);

    public override void UpdateLogic(float deltaTime)
    {
        bullets.RemoveAll(static bullet => !IsFlying(bullet));
        bulletEffects.RemoveAll(static trail => !IsFlying(trail.OrNull()?.GetInParents<BulletState>()));
        // One missing knife halts acceleration, the fast state and the winds until it is replaced,
        // so this comparison needs the lists pruned first.
        if (bullets.Count < subWeapons.Count)
        {
            SendOutKnives(deltaTime);
        }
        else if (subWeapons.Count > 0)
        {
            SpinUp(deltaTime);
            UpdateFastState();
            UpdateWind(deltaTime);
        }
    }

    /// <summary>
    /// A bullet with no duration left counts as gone even if its object still exists.
    /// </summary>
    private static bool IsFlying(BulletState? bullet) => bullet.OrNull() is { IsDisposed: false, duration: > 0 };

    /// <summary>The knives leave one after another, so that they end up evenly spaced.</summary>
    private void InitSubWeapons()
    {
        if (subWeapons is not [var first, ..] || Configs.BulletConfig.GetById(NewKnifeId) is not { } row)
        {
            return;
        }

        (currentSpeed, currentDistance) = (Maths.Clamp(first.model.speed, minSpeed, maxSpeed), first.model.distanceMax);
        foreach (var (place, knife) in subWeapons.Index())
        {
            knife.lastBullet.OrNull()?.duration = 0;
            knife.lastBullet = null;
            // A lap takes circumference over speed, and each knife waits its share of it. With
            // radius 3, speed 2 and 4 knives a lap is 9.42 seconds, so the waits are 0, 2.36, 4.71
            // and 7.07. The clamp to minSpeed above keeps the divisor from being 0.
            knife.cooldown = currentDistance * MathF.Tau / currentSpeed / subWeapons.Count * place;
            (knife.model.bulletConfig, knife.model.duration, knife.model.useExtraValue, knife.model.speed) =
                (row, row.duration, false, currentSpeed);
        }
    }

    private void SendOutKnives(float deltaTime)
    {
        foreach (var knife in subWeapons)
        {
            if (IsFlying(knife.lastBullet))
            {
                continue;
            }

            // Only a knife without a flying bullet is updated, so one already in the ring cannot
            // launch a second. A launch shows as a new lastBullet.
            knife.UpdateLogic(deltaTime);
            if (knife.lastBullet is { } bullet && IsFlying(bullet))
            {
                bullets.Add(bullet);
                AdoptTrail(bullet.Node.FindDeep("Trail_Red"));
            }
        }
    }

    private void AdoptTrail(Node? trail)
    {
        if (trail is not null)
        {
            bulletEffects.Add(trail);
            trail.Active = false;
        }
    }

    private void SpinUp(float deltaTime)
    {
        if (currentSpeed < maxSpeed)
        {
            currentSpeed = MathF.Min(currentSpeed + (speedAcc * deltaTime), maxSpeed);
        }

        // Runs at top speed too, so that losses from hits reach the bullets; one speed for all
        // keeps their spacing.
        foreach (var bullet in bullets)
        {
            bullet.speed = currentSpeed;
        }
    }

    private void UpdateFastState()
    {
        // Compares IsFast with (maxSpeedBuffState > 0), so the buffs are given or taken once per
        // change and not on each update.
        if (IsFast == maxSpeedBuffState > 0)
        {
            return;
        }

        maxSpeedBuffState = IsFast ? 1 : 0;
        maxSpeedBuffs.ForEach(IsFast ? buff => owner.AddBuff(buff, owner) : buff => owner.RemoveBuff(buff, owner));
        if (!WindsByDistance)
        {
            ShowTrails(IsFast);
            // Starting at 4.5 of 5 seconds brings the first wind half a second after the ring
            // becomes fast.
            windTick = IsFast && windFlag > 0 ? windCD - FirstWindDelay : windTick;
        }
    }

    private void ShowTrails(bool show) => bulletEffects.ForEach(trail => trail.Active = show);

    private void UpdateWind(float deltaTime)
    {
        if (windFlag <= 0 || !(WindsByDistance || IsFast))
        {
            return;
        }

        var threshold = WindsByDistance ? windCircleDistance : windCD;
        windTick += WindsByDistance ? currentSpeed * deltaTime : deltaTime;
        if (windTick >= threshold)
        {
            // The overshoot is carried into the next interval. For 3 laps at radius 2 the
            // threshold is 37.7, about 5.4 seconds at speed 7.
            windTick -= threshold;
            GenerateWind();
        }
    }

    /// <summary>
    /// Every bullet of the ring blows a wind of its own. Without the row nothing is blown, but the
    /// tick is already spent, so the next try waits a full interval.
    /// </summary>
    private void GenerateWind()
    {
        if (Configs.BulletConfig.GetById(WindBulletId) is not { } row)
        {
            LogUtil.LogError($"GenerateWind no bullet config: {WindBulletId}");
            return;
        }

        foreach (var knife in bullets)
        {
            var launcher = knife.LauncherFor(row);
            launcher.weapon = null;
            launcher.model.damageRatio *= windExtraDamageRatio;
            (launcher.param["dragDistance"], launcher.param["dragForce"]) = (dragDistance, dragForce);
            SceneVariants.CreateBullet(launcher);
        }
    }
}
