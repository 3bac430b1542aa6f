namespace UILogic.UIEquipment;

/// <summary>A square cell with an icon, which runs an action when it is tapped.</summary>
public abstract class UISlotCommon : Component
{
    public required Image imgIcon;

    /// <summary>The design row of the thing shown.</summary>
    public int tid { get; private set; }

    /// <summary>The key of the thing shown; 0 for things without instances.</summary>
    public long uuid { get; private set; }

    public Button? btn { get; private set; }

    public Action? Action { get; set; }

    public abstract void ResetUI();

    /// <summary>Replaces every click listener, so an owner adds its own afterwards.</summary>
    public void InitSlot(long uuid, int tid, string? iconPath, Action? action)
    {
        (this.uuid, this.tid, Action) = (uuid, tid, action);
        imgIcon.Sprite = ResourceManager.Instance.LoadSprite(iconPath);
        imgIcon.Node.Active = imgIcon.Sprite is not null;
        btn = Get<Button>();
        btn?.Clicked.Set(OnClick);
    }

    public void OnClick() => Action?.Invoke();
}
