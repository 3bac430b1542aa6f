/*
 * Opens the platform keyboard on a tap, starting from the field's current text, and copies what is
 * typed back into the field. Completing the input, or the pointer leaving an unfocused field,
 * hides the keyboard if _isShowKeyboard is set.
 */
using Veltra;

namespace Common;

/// <summary>Routes the text field on its node through the platform's keyboard, on hosts that have one.</summary>
public sealed class InputFieldAdapter : Component, ITappable, IHoverable
{
    private const int MaxLength = 20;

    private TextField _inputField = null!;
    private bool _isShowKeyboard;

    public void OnInput(string v)
    {
        // Input that arrives without focus is dropped. The whole text is replaced, so the caret is
        // put at its end.
        if (_inputField.IsFocused)
        {
            _inputField.Text = v;
            _inputField.Caret = v.Length;
        }
    }

    public void OnComplete(string v) => HideKeyboard();

    void ITappable.Tapped(PointerEvent pointer)
    {
        var option = new ShowKeyboardOption { defaultValue = _inputField.Text, maxLength = MaxLength, confirmType = "go" };
        Platform.ShowKeyboard(option, OnInput, OnComplete);
        _isShowKeyboard = true;
    }

    void IHoverable.PointerLeft(PointerEvent pointer)
    {
        if (!_inputField.IsFocused)
        {
            HideKeyboard();
        }

        _isShowKeyboard = false;
    }

    protected override void Started() => _inputField = Require<TextField>();

    private void HideKeyboard()
    {
        if (_isShowKeyboard)
        {
            Platform.HideKeyboard(OnInput, OnComplete);
        }
    }
}
