using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Plays one named state at a time. It begins in its first state, unless a condition leads there from anywhere, and afresh
/// after its node was inactive. Switching only the component off holds it where it is.
/// </summary>
public sealed partial class Animator : Component, IAuthoredCheck, IRostered
{
    /// <summary>States shared with other blueprints.</summary>
    [ShortForm]
    public AnimationSet? Set;

    /// <summary>Its own states. They come before the shared ones and replace those of the same name.</summary>
    public List<AnimatorState> States = [];

    public float Speed = 1;

    /// <summary>Seconds over which one state fades into the next.</summary>
    public float Blend;

    /// <summary>Plays by real time, also while the game is slowed or paused.</summary>
    public bool Unscaled;

    private static readonly List<AnimatorState> NoStates = [];

    private readonly AnimatorParameters parameters = new();

    int IRostered.Place { get; set; }

    /// <summary>The name of the state that is playing, or "".</summary>
    public string State => current?.Name ?? "";

    /// <summary>Lengths of the state played so far. It goes on past 1, whether the state loops or not.</summary>
    public float NormalizedTime => current is { Duration: > 0 } ? (float)(elapsed / current.Duration) : 1;

    private List<AnimatorState> AllStates => field ??= MergeStates();

    public bool Has(string state) => Find(state) is not null;

    /// <summary>The state's length in seconds; 0 when there is no such state.</summary>
    public float LengthOf(string state) => Find(state)?.Duration ?? 0;

    /// <summary>Plays the state, unless it is playing or there is none of that name. One that has ended plays again.</summary>
    public void Play(string state)
    {
        if (State != state || current is { Loop: false } && NormalizedTime >= 1)
        {
            Restart(state);
        }
    }

    /// <summary>Plays the state from its beginning, if there is one of that name.</summary>
    public void Restart(string state)
    {
        if (Find(state) is { } found)
        {
            Enter(found);
        }
    }

    /// <summary>The trigger waits until a state's condition uses it up.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(name);

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    public void SetNumber(string name, float value) => parameters[name] = value;

    public void SetFlag(string name, bool value) => parameters[name] = value ? 1 : 0;

    public IEnumerable<string> FindFaults() =>
        MergeStates().SelectMany(state => state.FindFaults(Node).Concat(
            state.From.Append(state.Next).Where(name => name != "" && !Has(name))
                .Select(name => $"{state.Name}: there is no state {name}.")));

    protected override void Enabled() => GameLoop.Service<AnimatorService>().Add(this);

    protected override void Disabled()
    {
        GameLoop.Service<AnimatorService>().Remove(this);
        if (!Node.ActiveInTree)
        {
            parameters.ResetTriggers();
            Rewind();
        }
    }

    /// <summary>
    /// Its own states, then the shared ones whose names it does not have. Every new copy asks, so a list of its own that needs no
    /// merging serves as it is.
    /// </summary>
    private List<AnimatorState> MergeStates()
    {
        List<AnimatorState> shared = Set?.States ?? NoStates;
        if (shared.Count == 0 && !HasTwice(States))
        {
            return States;
        }

        var merged = new List<AnimatorState>(States.Count + shared.Count);
        foreach (List<AnimatorState> states in (ReadOnlySpan<List<AnimatorState>>)[States, shared])
        {
            foreach (AnimatorState state in states)
            {
                if (!HasName(CollectionsMarshal.AsSpan(merged), state.Name))
                {
                    merged.Add(state);
                }
            }
        }

        return merged;
    }

    private static bool HasTwice(List<AnimatorState> states)
    {
        for (int i = 1; i < states.Count; i++)
        {
            if (HasName(CollectionsMarshal.AsSpan(states)[..i], states[i].Name))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasName(ReadOnlySpan<AnimatorState> states, string name)
    {
        foreach (AnimatorState state in states)
        {
            if (state.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private AnimatorState? Find(string name)
    {
        foreach (AnimatorState state in CollectionsMarshal.AsSpan(AllStates))
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }
}
