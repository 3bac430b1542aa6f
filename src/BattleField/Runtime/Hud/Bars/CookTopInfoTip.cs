namespace BattleField;

/// <summary>The hit points of the cooking stand. Its template starts hidden.</summary>
public sealed class CookTopInfoTip : Component
{
    public required UIRect imgBlood;
    public required Label texHp;
    public required UIRect parentRectTrans;

    private float? fullBloodWidth;
    private CharState? target;
    private int shownHp;

    public bool isShowing => target is not null;

    public void Show(CharState target)
    {
        if (!isShowing)
        {
            EventDispatcher.Instance.AddListener<int>(EventType.RemoveCharState, RemoveChar);
        }

        fullBloodWidth ??= imgBlood.Width;
        (this.target, Node.Active) = (target, true);
        RefreshHp();
    }

    public void Hide()
    {
        Destroyed();
        Node.Active = false;
    }

    public void RemoveChar(int uid)
    {
        if (uid == target?.uid)
        {
            Hide();
        }
    }

    public void RefreshHp()
    {
        if (target.Exists())
        {
            shownHp = target.resource.hp;
            imgBlood.Width = fullBloodWidth.GetValueOrDefault() * shownHp / target.property.pkg[AttributeType.hp];
            (texHp.Text, Node.Active) = ($"{shownHp}/{target.MaxHp}", shownHp > 0);
        }
    }

    protected override void LateUpdated()
    {
        if (!target.Exists())
        {
            return;
        }

        if (target.resource.hp != shownHp)
        {
            RefreshHp();
        }

        OverHead.Place(Node, target.Node.Position, parentRectTrans);
    }

    protected override void Destroyed()
    {
        if (isShowing)
        {
            target = null;
            EventDispatcher.Instance.RemoveListener<int>(EventType.RemoveCharState, RemoveChar);
        }
    }
}
