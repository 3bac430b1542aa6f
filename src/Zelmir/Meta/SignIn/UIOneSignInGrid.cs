namespace Zelmir;

/// <summary>One day of the sign-in week.</summary>
public sealed class UIOneSignInGrid : Component
{
    public required Label texDay;

    /// <summary>Shown on the day that can be signed now.</summary>
    public Node[] canSignFirst = [];
    public Node[] canSignAgain = [];
    public required Node mask;
    public required UIOneReward reward;
    public required Button clickBtn;

    public int day { get; private set; }

    private int RewardId => Configs.SignIn.map[day].rewardId;

    /// <param name="canSignInAgainToday">Has no effect: the window offers no second sign-in.</param>
    public void Refresh(int day, bool canSignInToday, bool canSignInAgainToday, bool isMask)
    {
        this.day = day;
        Node.Active = true;
        Array.ForEach(canSignFirst, node => node.Active = canSignInToday);
        Array.ForEach(canSignAgain, node => node.Active = false);
        mask.Active = isMask;
        reward.Init(RewardId);
        texDay.Text = $"第{day}天";
        clickBtn.Clicked.Set(ShowItemTips);
    }

    protected override void Created() => Node.Active = false;

    private void ShowItemTips() => UITipsDesc.ShowReward(clickBtn.Node, RewardId);
}
