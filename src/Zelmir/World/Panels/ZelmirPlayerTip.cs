/*
 * Draws the revenge timer and buff icons from the role's zelmirLevel record. Updated compares the
 * record with what was last shown, so names, texts and sprites are set only when they change.
 * LateUpdated then places the node at the screen point where the player appears on the globe.
 */
using Veltra.K9v;

namespace Zelmir;

/// <summary>Follows the player with the accepted revenge, and the icons of the buffs that revenges have earned.</summary>
[ExecutionOrder(MapItemLabel.AfterTheBend)]
public sealed class ZelmirPlayerTip : Component
{
    public required Node nodeRevenge;
    public required Image[] buffImages;
    public required Label textMonsterName;
    public required Label textRevengeTimeLeft;

    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>
    /// The buff shown in each slot, 0 for none; Created gives it one entry per image.
    /// </summary>
    private int[] buffIds = [];
    /// <summary>
    /// Starts at -1 so that a record of 0 still counts as a change and is looked up.
    /// </summary>
    private int displayRevengeLevelId = -1;
    private bool hasTarget;
    private (long Number, string Unit) displayTime;

    private static GDZelmirLevel Record => DataManager.root.role.zelmirLevel;

    protected override void Created() => buffIds = new int[buffImages.Length];

    // The cook walks the map's labels past the timer over his head, which would lie on them.
    protected override void Enabled() => MapLabelLayout.KeepClearOf(nodeRevenge.Rect);

    protected override void Disabled() => MapLabelLayout.Forget(nodeRevenge.Rect);

    protected override void Updated()
    {
        UpdateRevenge();
        UpdateBuffs();
    }

    protected override void LateUpdated()
    {
        if (BendingWorldManager.Instance.OrNull()?.selfPlayer is { } player)
        {
            // The player's own position is on the flat map; projecting it unbent would put the tip
            // away from the drawn figure.
            var drawnAt = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(player.Node.Position);
            Node.Position = CameraManager.Instance.camera.WorldToScreen(drawnAt).WithZ(0);
        }
    }

    private void UpdateRevenge()
    {
        if (displayRevengeLevelId != Record.curRevengeLevelId)
        {
            displayRevengeLevelId = Record.curRevengeLevelId;
            var territory = Configs.ZelmirMapItemConfig.GetById(displayRevengeLevelId);
            hasTarget = territory is not null;
            if (territory is not null)
            {
                textMonsterName.Text = "击杀" + DataManager.Instance.GetZelmirMonsterItemConfig(territory).name;
            }
        }

        // Milliseconds are rounded up to seconds, so 1 ms left still shows as 1 and the timer goes
        // only at expiry. Dividing by 1000.0 keeps the fraction that Ceiling needs.
        var seconds = (long)Math.Ceiling((Record.curRevengeInfo.expireTime - TimeUtil.ServerTime) / 1000.0);
        nodeRevenge.Active = hasTarget && seconds > 0;
        if (nodeRevenge.Active)
        {
            // The largest unit comes first and the remainder is dropped: 7199 seconds show as 1
            // hour, 3599 as 59 minutes.
            ShowTime(seconds switch
            {
                >= Hour => (seconds / Hour, "小时"),
                >= Minute => (seconds / Minute, "分钟"),
                _ => (seconds, "秒"),
            });
        }
        else if (hasTarget && displayTime != default)
        {
            // By the next revenge there, the territory may be another monster's.
            (displayRevengeLevelId, displayTime) = (-1, default);
        }
    }

    private void ShowTime((long Number, string Unit) time)
    {
        // Only a change builds a new string; while hours are shown that is once an hour, not every
        // frame.
        if (time != displayTime)
        {
            displayTime = time;
            textRevengeTimeLeft.Text = $"{time.Number}{time.Unit}";
        }
    }

    private void UpdateBuffs()
    {
        var buffs = Record.buffInfo;
        for (var slot = 0; slot < buffImages.Length; slot++)
        {
            // A slot beyond the list and an expired buff both give 0, which hides the image.
            var id = slot < buffs.Count && buffs[slot].expireMills > TimeUtil.ServerTime ? buffs[slot].buffId : 0;
            buffImages[slot].Node.Active = id != 0;
            if (id != buffIds[slot] && Configs.BuffConfig.GetById(id) is { icon.Length: > 0 } buff)
            {
                buffImages[slot].Sprite = ResourceManager.Instance.LoadSprite(buff.icon);
            }

            // Kept for 0 as well, so a buff that returns to an emptied slot counts as a change and
            // has its icon loaded again.
            buffIds[slot] = id;
        }
    }
}
