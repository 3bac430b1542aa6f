using System.Collections.Concurrent;

namespace Engine;

/// <summary>A window on the log, with a line to type commands into. It has the keyboard while it is open.</summary>
public sealed class DebugConsole : Component
{
    private const int MostEntries = 120;
    private const float NearEnd = 0.001f;

    public required Node Window;
    public required ScrollView List;

    /// <summary>An inactive label, which is copied for each entry.</summary>
    public required Label Entry;
    public required TextField Field;
    public Color CommandColor = Color.White;
    public Color FailureColor = Color.White;

    // The log is written from any thread, and nothing is laid out until the window opens.
    private readonly ConcurrentQueue<(string Text, Color Color, bool HasTags)> unshown = [];
    private bool showsEnd;

    /// <summary>Raised with true when the window opens, and with false when it closes.</summary>
    public event Action<bool>? Toggled;

    public ConsoleCommands Commands { get; } = new();

    /// <summary>What is typed. It stays there while its command runs.</summary>
    public string Line => Field.Text;

    public bool IsOpen => Window.Active;

    public void Show() => SetOpen(true);

    public void Hide() => SetOpen(false);

    /// <summary>Adds a text, which may have colour tags, to the window.</summary>
    public void Print(string text) => Add(text, Entry.Color, hasTags: true);

    public void PrintHelp()
    {
        Add(string.Join('\n', Commands.Names.Select(Commands.Usage)), Entry.Color);
        showsEnd = true;
    }

    public void Submit()
    {
        if (!string.IsNullOrWhiteSpace(Line))
        {
            Add($"> {Line}", CommandColor);
            Log.Guard(RunLine);
        }

        (Field.Text, showsEnd) = ("", true);
    }

    protected override void Enabled() => Log.Written += Hear;

    protected override void Disabled() => Log.Written -= Hear;

    protected override void Updated()
    {
        if (IsOpen && !Field.IsFocused)
        {
            Field.Focus();
        }
    }

    protected override void LateUpdated()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Hide();
        }

        if (IsOpen && !unshown.IsEmpty)
        {
            ShowEntries();
        }
    }

    private void RunLine()
    {
        if (Commands.Run(Line) is { } complaint)
        {
            Add(complaint, FailureColor);
        }
    }

    private void SetOpen(bool open)
    {
        if (IsOpen != open)
        {
            Window.Active = open;
            Toggled?.Invoke(open);
        }
    }

    private void Hear(LogEntry entry) =>
        Add(entry.Message, entry.IsFailure ? FailureColor : Entry.Color.WithAlpha(0.6f), hasTags: true);

    private void Add(string text, Color color, bool hasTags = false)
    {
        unshown.Enqueue((text.TrimEnd(), color, hasTags));
        if (unshown.Count > MostEntries)
        {
            unshown.TryDequeue(out _);
        }
    }

    private void ShowEntries()
    {
        // The list follows new entries unless it has been scrolled back.
        Node content = List.Content.Node;
        bool follows = showsEnd || List.VerticalFraction < NearEnd || List.Content.Height <= List.Viewport.Height;
        showsEnd = false;
        while (unshown.TryDequeue(out var entry))
        {
            Label label = content.Children.Count < MostEntries ? Entry.Clone(content) : content.Children[0].Require<Label>();
            (label.ReadsTags, label.Text, label.Color, label.Node.Active) = (entry.HasTags, entry.Text, entry.Color, true);
            label.Node.MakeLastSibling();
        }

        if (follows)
        {
            List.VerticalFraction = 0;
        }
    }
}
