namespace Common;

/// <summary>One tab of a <see cref="UIBtnGroup"/>. It shows its state through an animator, or by switching nodes.</summary>
public class UIBtnGroupItem : Component
{
    /// <summary>The button on its own node, unless the template names another.</summary>
    public Button? btn;
    public Node[] objSelected = [];
    public Node[] objDeselected = [];

    /// <summary>Has the states "Normal", "Pressed" (chosen at first), "Selected" (chosen by a tap) and "Disabled".</summary>
    public Animator? animator;
    public bool canRepeatClick;

    public Action<int>? callBack { get; private set; }

    public int index { get; private set; }

    public UIBtnGroup? group { get; private set; }

    public void Init(UIBtnGroup group, int index, Action<int>? callBack) =>
        (this.group, this.index, this.callBack) = (group, index, callBack);

    /// <summary>Makes this tab the first choice.</summary>
    public void Init()
    {
        callBack?.Invoke(index);
        ShowState("Pressed", true);
    }

    public void Click()
    {
        if (group?.curIndex == index && !canRepeatClick)
        {
            return;
        }

        callBack?.Invoke(index);
        ShowState("Selected", true);
        SoundManager.Instance.PlayEffectMusic(Configs.Sounds.ins.commonButton);
    }

    public void UnSelect() => ShowState("Normal", false);

    public void Reset() => ShowState("Disabled", false);

    public void ShowSelected(bool isSelected)
    {
        Array.ForEach(objSelected, node => node.Active = isSelected);
        Array.ForEach(objDeselected, node => node.Active = !isSelected);
    }

    protected override void Started()
    {
        btn ??= Require<Button>();
        btn.Clicked.Add(Click);
    }

    private void ShowState(string state, bool isSelected)
    {
        if (animator.Exists())
        {
            animator.Play(state);
        }
        else
        {
            ShowSelected(isSelected);
        }
    }
}
