/*
 * Runs a finger weapon from Updated, which first retries Bind until the player has a weapon at
 * this index. Touches and auto fire both put markers in one queue, but each keeps its own count of
 * markers that wait. Lifting the finger, or a failed auto placement, moves that count to
 * firingBulletCount, and FireWhenDue then takes markers from the front of the queue, one for each
 * fireCd.
 */
namespace BattleField;

/// <summary>
/// Works one finger weapon: touches leave markers on the screen, which are fired in turn when the finger is lifted.
/// </summary>
public sealed partial class MainUIBattleTouchFire : Component
{
    private const string Marker = "Assets/GameRes/Weapons/Weapon_003/VfxWeapon_003_BaiGuang.blueprint";
    private const int NoFinger = -1;
    private const int Scatter = 100;
    private const int MostAutoFireCount = 10;

    /// <summary>The markers on screen, oldest first.</summary>
    private readonly Queue<Node> bulletEffects = new();

    private UIRect effectContainer = null!;
    private WeaponObj? weaponObj;
    private int index;
    private float saveCd;
    private float fireCd;
    private float autoFireCd;
    private bool autoFire;
    private bool autoFireAndTouch;
    private int saveMaxCount;
    /// <summary>
    /// 0 while a press that began off the UI is held, otherwise NoFinger.
    /// </summary>
    private int fingerTouchId = NoFinger;
    private float touchTimer;
    private int touchSavingBulletCount;
    private int autoTouchSavingBulletCount;
    private int firingBulletCount;
    private float fireTimer;
    private float autoFireTimer = 1;
    private int autoFireCount;

    private static bool IsPaused => BattleManager.Instance.pauseNum > 0;

    public void Init(int index) => this.index = index;

    protected override void Started() => effectContainer = Node.Rect;

    protected override void Updated()
    {
        if (weaponObj is null)
        {
            Bind();
            return;
        }

        // A weapon with only autoFire ignores touches.
        if (!autoFire || autoFireAndTouch)
        {
            HandleTouch();
        }

        FireWhenDue(weaponObj);
        if (autoFire || autoFireAndTouch)
        {
            AutoFire();
        }
    }

    private void Bind()
    {
        weaponObj = ActiveBattle.Player?.GetAllWeaponByType(BattleGlobal.WeaponFinger).ElementAtOrDefault(index);
        if (weaponObj is not { extraParams: var own } weapon)
        {
            return;
        }

        // The weapon's own value comes first, then the bullet row's, then the given default.
        float Setting(string key, float otherwise) =>
            own.GetValueOrDefault(key, weapon.model.bulletConfig?.extraParams.GetValueOrDefault(key, otherwise) ?? otherwise);

        (saveCd, fireCd, autoFireCd) = (Setting("touchSaveCd", 0.3f), Setting("fireCd", 0.1f), Setting("autoFireCd", 0));
        (saveMaxCount, autoFire, autoFireAndTouch) =
            ((int)Setting("maxSaveCount", 20), own.ContainsKey("autoFire"), own.ContainsKey("autoFireAndTouch"));
    }

    private void HandleTouch()
    {
        if (fingerTouchId == NoFinger)
        {
            if (Input.PointerPressed && !UISystem.IsPointerOverUI)
            {
                (fingerTouchId, touchTimer) = (0, 0);
                // Starts the count afresh, since the last touch's markers were handed over when it
                // was lifted.
                touchSavingBulletCount = PlaceMarker(Input.Pointer) ? 1 : 0;
            }
        }
        else if (!Input.PointerHeld)
        {
            fingerTouchId = NoFinger;
            firingBulletCount += touchSavingBulletCount;
            Node.GetInParents<MainUIBattle>()?.CheckHideGuideFinger();
        }
        else if ((touchTimer += Clock.Delta) > saveCd)
        {
            touchTimer = 0;
            // The markers of a held finger scatter by up to 100 on each axis around the pointer.
            touchSavingBulletCount +=
                PlaceMarker(Input.Pointer + new Vector2(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter))) ? 1 : 0;
        }
    }

    private bool PlaceMarker(Vector2 point)
    {
        // The marker is loaded last, so none is created while paused or when the queue is full.
        // Callers count only the markers that were placed, which keeps their counts in step with
        // the queue.
        if (IsPaused || bulletEffects.Count >= saveMaxCount
            || ResourceManager.Instance.LoadSceneNode(Marker, Node) is not { } marker)
        {
            return false;
        }

        marker.LocalPosition = effectContainer.ScreenToLocal(point).WithZ(0);
        marker.LocalEuler = new Vector3(0, 0, Rng.Range(0f, 360f));
        marker.LocalScale = new Vector3(Rng.Range(0.5f, 1f), Rng.Range(0.5f, 1f), 1);
        bulletEffects.Enqueue(marker);
        return true;
    }

    private void FireWhenDue(WeaponObj weapon)
    {
        // The timer runs only while a shot is due. The first shot leaves at once, but one that
        // comes after an idle spell still waits a full fireCd.
        if (firingBulletCount > 0 && bulletEffects.Count > 0 && (fireTimer -= Clock.Delta) <= 0)
        {
            var marker = bulletEffects.Dequeue();
            Fire(weapon, marker.Position.XY, marker.Euler.Z);
            marker.Destroy();
            fireTimer = fireCd;
            firingBulletCount--;
        }
    }

    private void AutoFire()
    {
        // Each autoFireCd earns one placement, and one is spent at each update. Those earned
        // during a pause are kept, up to 10.
        if ((autoFireTimer -= Clock.Delta) <= 0)
        {
            (autoFireTimer, autoFireCount) = (autoFireCd, Math.Min(autoFireCount + 1, MostAutoFireCount));
        }

        if (autoFireCount <= 0 || IsPaused)
        {
            return;
        }

        autoFireCount--;
        // Auto markers gather until a placement fails, which releases them together. With room for
        // 20 and no touches, the 21st try hands over 20 shots, and new markers follow as the queue
        // drains.
        if (PlaceMarker(new Vector2(Rng.Value, Rng.Range(0.7f, 1f)) * Display.Size))
        {
            autoTouchSavingBulletCount++;
        }
        else
        {
            (firingBulletCount, autoTouchSavingBulletCount) = (firingBulletCount + autoTouchSavingBulletCount, 0);
        }
    }
}
