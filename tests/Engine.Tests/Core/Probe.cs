/*
 * Records the order of a component's hooks for tests, with probes that may share one list.
 */
namespace Engine.Tests;

/// <summary>Writes every hook into a shared journal as "name.hook", and can act inside one.</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public Dictionary<string, Action> On { get; } = [];

    /// <summary>
    /// The journal is set inside the Add callback, so hooks that run after it already write to the
    /// shared list.
    /// </summary>
    public static Probe Add(List<string> journal, string name, Node? parent = null) =>
        new Node(name, parent).Add<Probe>(probe => probe.Journal = journal);

    protected override void Created() => Note("created");

    protected override void Enabled() => Note("enabled");

    protected override void Started() => Note("started");

    protected override void FixedStepped() => Note("fixed");

    protected override void Updated() => Note("updated");

    protected override void LateUpdated() => Note("late");

    protected override void Disabled() => Note("disabled");

    protected override void Destroyed() => Note("destroyed");

    private void Note(string hook)
    {
        // The entry is written before the action runs, so hooks which that action sets off are
        // listed after this one.
        Journal.Add($"{Node.Name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
