/*
 * Sends the dig request for the deposit given to Init and shows its result. A click starts
 * TaskGainReward without waiting for it, so the sound plays before the reply is known.
 */
namespace Zelmir;

/// <summary>The button that digs an ore deposit.</summary>
public sealed class UIZelmirOre : Component
{
    public required Button btn;

    /// <summary>Where the rewards set out from.</summary>
    public required Node effect;
    public required Label texBtnName;

    private BendingGroundEnvOre ore = null!;

    public void Init(BendingGroundEnvOre ore)
    {
        this.ore = ore;
        btn.Clicked.Add(GainReward);
        texBtnName.Text = ore.config.name;
    }

    public void GainReward()
    {
        TaskGainReward().Forget();
        var sounds = Configs.Sounds.ins;
        SoundManager.Instance.PlayEffectMusic(ore.Kind == MapItemType.coinOre ? sounds.coinOre : sounds.diamondOre);
    }

    public async Task TaskGainReward()
    {
        var reply = await FightService.Ore(new Fight_Ore { buildingId = ore.config.id });
        // Each code other than 0 ends here with the same tip, and the model stays as it was.
        if (reply.code != 0)
        {
            UIManager.Instance.ShowTips("已经挖空了!");
            return;
        }

        // Must precede ShowAxe: it destroys the old model, and the axe hangs on a part of the new
        // one.
        ore.LoadBuild();
        ore.ShowAxe();

        // The player may have walked off, which closes the panel.
        if (effect.Exists())
        {
            var layer = UIRoot.Instance.EffectLayer;
            // The ore's position is on the flat map, so it is bent first to find where it appears
            // on screen.
            var drawnAt = BendingManager.Instance.ConvertWoldPositionToBendingRoundPosition(ore.position);
            effect.Position = layer.ToWorldPoint(UIUtils.GetScreenPosition(drawnAt, layer.Rect).WithZ(0));
            RewardFlights.ToHud(reply.GetData()?.items, effect.Position);
        }
    }
}
