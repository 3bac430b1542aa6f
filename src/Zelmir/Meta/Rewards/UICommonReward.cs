/*
 * Opens with a reward list and a callback packed as one tuple, then clones a cell for each reward
 * on a timer. Reveal locks closing before its first wait and unlocks it after the loop. OnClosed
 * then runs the callback and destroys the cloned cells.
 */
namespace Zelmir;

/// <summary>A strip of rewards that appear slowly. It cannot be closed before the last has.</summary>
public sealed class UICommonReward : UIPopWindow
{
    private const float SecondsBeforeFirst = 0.7f;
    private const float SecondsPerCell = 0.4f;

    public Label? texLevel;
    public required Node content;
    public required UISlotReward slotReward;

    private readonly List<Node> listReward = [];
    private List<GDRewardItem>? rewardData;
    private Action? onClose;

    public static void Show(List<GDRewardItem>? items, Action? onRewardClosed) =>
        UIManager.Instance.OpenPopWindow(UIDef.CommonReward, args: (items, onRewardClosed));

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        (rewardData, onClose) = arg is ValueTuple<List<GDRewardItem>?, Action?> pair ? pair : default;
        Reveal().Forget();
    }

    public override void PlayShowSound() => SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.commonReward);

    public override void OnClosed()
    {
        base.OnClosed();
        onClose?.Invoke();
        listReward.DestroyAll();
    }

    private async Task Reveal()
    {
        SetClosable(false);
        await Wait.Seconds(SecondsBeforeFirst);
        // The window is checked again before each cell, because it may be gone after a wait. A
        // null list counts as empty, so closing unlocks after 0.7 s; three rewards take 0.7 + 3 ×
        // 0.4 = 1.9 s.
        foreach (var item in (rewardData ?? []).TakeWhile(_ => this.Exists()))
        {
            var cell = slotReward.Clone(content);
            cell.Init(item);
            listReward.Add(cell.Node);
            await Wait.Seconds(SecondsPerCell);
        }

        SetClosable(true);
    }

    private void SetClosable(bool closable)
    {
        CanCloseByMask = closable;
        BtnClose.OrNull()?.Interactable = closable;
    }
}
