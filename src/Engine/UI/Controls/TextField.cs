/*
 * Turns the frame's keyboard input into edits of one string while the field has the focus. A press
 * focuses it and claims the shared Input.IsTyping; Updated gives both up on escape or a press
 * elsewhere, and LateUpdated claims the flag again, edits, blinks the caret and then submits.
 * Edits go through the Text setter, which filters the value, shows it and raises Changed. Caret
 * counts UTF-16 units, whereas the label is given a count of whole runes.
 */
using System.Text;

namespace Engine;

/// <summary>One line of text that the player can type after tapping it.</summary>
public sealed class TextField : Control, IPressable
{
    private const float BlinkSeconds = 0.5f;

    public required Label Label;

    /// <summary>Shown while the text is empty.</summary>
    public Node? Placeholder;

    /// <summary>0 for no limit.</summary>
    public int MaxLength;

    public Signal<string> Changed = new();

    /// <summary>Raised by the enter key.</summary>
    [ShortForm]
    public Signal<string> Submitted = new();

    private double blinkStart;

    [Authored]
    public string Text
    {
        get;
        set
        {
            // The old text is compared with the filtered one: at a MaxLength of 3, setting "abcd"
            // over "abc" raises nothing. Until the field is live the value is only stored, and
            // Enabled shows it.
            string before = field;
            field = Accepted(value ?? "");
            if (IsLive && field != before)
            {
                Show();
                Changed.Raise(field);
            }
        }
    } = "";

    /// <summary>The index in <see cref="Text"/> at which typing goes on.</summary>
    public int Caret
    {
        // The upper limit applies on reading, so the stored index may lie past the end of the
        // text. Writing also restarts the blink, which lights the caret right after a move.
        get => Math.Min(field, Text.Length);
        set => (field, blinkStart) = (Math.Max(value, 0), Clock.PreciseUnscaledTime);
    }

    /// <summary>Whether it has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (IsRunning && AcceptsInput)
        {
            Input.IsTyping = IsFocused = true;
            Caret = Text.Length;
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            Input.IsTyping = IsFocused = false;
            Label.Caret = -1;
        }
    }

    void IPressable.PointerDown(PointerEvent pointer) => Focus();

    void IPressable.PointerUp(PointerEvent pointer) { }

    protected override void Enabled() => Show();

    protected override void Disabled() => Unfocus();

    protected override void Updated()
    {
        if (Input.WasPressed(Key.Escape) || (Input.PointerPressed && UISystem.Selected != Node))
        {
            Unfocus();
        }
    }

    // After every field's update, so that one which loses the keyboard to another cannot clear the other's claim.
    protected override void LateUpdated()
    {
        if (!IsFocused)
        {
            return;
        }

        Input.IsTyping = true;
        Edit();
        // At 0.7 s the quotient is 1, which is odd, so the caret is dark. The focus is checked
        // again because a Changed handler may have called Unfocus during Edit.
        bool isLit = IsFocused && (int)((Clock.PreciseUnscaledTime - blinkStart) / BlinkSeconds) % 2 == 0;
        Label.Caret = isLit ? LettersBeforeCaret() : -1;
        if (Input.WasPressed(Key.Enter))
        {
            Submitted.Raise(Text);
        }
    }

    private void Edit()
    {
        if (Input.TypedText.Length > 0)
        {
            Insert(Input.TypedText);
        }

        // A surrogate pair counts 2 units, so it is stepped over or removed whole. At either end
        // of the text the count is 0 and the key changes nothing.
        Rune.DecodeLastFromUtf16(Text.AsSpan(0, Caret), out _, out int before);
        Rune.DecodeFromUtf16(Text.AsSpan(Caret), out _, out int after);
        if (Input.WasPressed(Key.Backspace))
        {
            Caret -= before;
            Text = Text.Remove(Caret, before);
        }
        else if (Input.WasPressed(Key.Delete))
        {
            Text = Text.Remove(Caret, after);
        }
        else if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.Right))
        {
            Caret += Input.WasPressed(Key.Left) ? -before : after;
        }
        else if (Input.WasPressed(Key.Home) || Input.WasPressed(Key.End))
        {
            Caret = Input.WasPressed(Key.Home) ? 0 : Text.Length;
        }
    }

    private void Insert(string typed)
    {
        int caret = Caret;
        // Only the new letters are cut, never the text behind the caret: at a MaxLength of 5 with
        // 4 units present, "xyz" becomes "x".
        typed = Cut(Accepted(typed), MaxLength > 0 ? Math.Max(MaxLength - Text.Length, 0) : int.MaxValue);
        // Set before the text, so that Changed handlers already see the new caret; until then it
        // reads as limited to the old length.
        Caret = caret + typed.Length;
        Text = Text.Insert(caret, typed);
    }

    private string Accepted(string text) => Cut(text.ReplaceLineEndings(""), MaxLength > 0 ? MaxLength : int.MaxValue);

    /// <summary>
    /// A cut that would split a surrogate pair drops its first half too, leaving one unit less than
    /// allowed.
    /// </summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    private int LettersBeforeCaret()
    {
        int count = 0;
        foreach (Rune _ in Text.AsSpan(0, Caret).EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    private void Show()
    {
        (Label.ReadsTags, Label.Text) = (false, Text);
        Placeholder?.Active = Text.Length == 0;
    }
}
