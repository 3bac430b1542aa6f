/*
 * Shows one question and routes the answer to the callbacks of a CommonPopInfo. OnOpened copies
 * the info into fields and labels. While the window is enabled, its two buttons call Confirm and
 * Cancel, and OnBtnClose also counts as a cancel. The inherited m_IsClose gates all three.
 */
namespace Common;

/// <summary>The question pop-up: a title, a text, confirm and cancel. Once it is closing, it takes no further answer.</summary>
public sealed class CommonPop : UIPopWindow
{
    public required Label texTitle;
    public required Label texDesc;
    public required Button btnConfirm;
    public required Button btnCancel;
    public required Label texConfirm;
    public required Label texCancel;

    private Action? _confirm;
    private Action? _cancel;
    private bool _showSecond;

    public override void OnOpened(object? arg)
    {
        base.OnOpened(arg);
        // A null argument opens an empty question with the default labels; an argument of another
        // type throws here.
        var info = (CommonPopInfo?)arg ?? new CommonPopInfo();
        _confirm = info.confirm;
        _cancel = info.cancel;
        _showSecond = info.showSecond;
        texConfirm.Text = info.texConfirm;
        texCancel.Text = info.texCancel;
        texTitle.Text = info.texTitle;
        texDesc.Text = info.texDesc ?? "";
    }

    public void Confirm()
    {
        if (!m_IsClose)
        {
            // With showSecond set the window stays open, so a second click runs this callback
            // again.
            _confirm?.Invoke();
            if (!_showSecond)
            {
                Close();
            }
        }
    }

    public void Cancel()
    {
        if (!m_IsClose)
        {
            _cancel?.Invoke();
            Close();
        }
    }

    public override void OnBtnClose()
    {
        if (!m_IsClose)
        {
            // Closes before running the callback, the reverse of the order in Cancel.
            Close();
            _cancel?.Invoke();
        }
    }

    protected override void Enabled()
    {
        base.Enabled();
        btnConfirm.Clicked.Add(Confirm);
        btnCancel.Clicked.Add(Cancel);
    }

    protected override void Disabled()
    {
        base.Disabled();
        btnConfirm.Clicked.Clear();
        btnCancel.Clicked.Clear();
    }
}
