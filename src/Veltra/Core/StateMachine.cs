namespace Veltra.Common;

/// <summary>Runs the actions registered for the current member of an enumeration of states.</summary>
public sealed class StateMachine<T> where T : struct, Enum
{
    private readonly Dictionary<T, StateMachineState<T>> states = [];
    private StateMachineState<T>? _curState;

    public T curState { get; private set; }

    public T preState { get; private set; }

    public T? nextState { get; private set; }

    public bool firstUpdate { get; private set; } = true;

    public bool firstFixedUpdate { get; private set; } = true;

    public void Register(T state, Action? enter, Action? exit, Action? update, Action? fixedUpdate = null) =>
        states[state] = new StateMachineState<T>(state, enter, exit, update, fixedUpdate);

    public void Register(T state, IStateMachineStateBehaviour stateBehaviour) =>
        Register(state, stateBehaviour.OnEnter, stateBehaviour.OnExit, stateBehaviour.OnUpdate, stateBehaviour.OnFixedUpdate);

    /// <summary>Changes at once; changing to the current state leaves and enters it again.</summary>
    public void ChangeState(T state)
    {
        _curState?.exit?.Invoke();
        preState = curState;
        curState = state;
        firstUpdate = true;
        firstFixedUpdate = true;
        _curState = states.GetValueOrDefault(state);
        _curState?.enter?.Invoke();
    }

    public void ChangeStateNextFrame(T state) => nextState = state;

    public void Update()
    {
        if (nextState is { } pending)
        {
            ChangeState(pending);
            nextState = null;
        }

        _curState?.update?.Invoke();
        firstUpdate = false;
    }

    public void FixedUpdate()
    {
        _curState?.fixedUpdate?.Invoke();
        firstFixedUpdate = false;
    }

    public override string ToString() => $"[cur:{curState}] [pre:{preState}]";
}

/// <summary>The actions of one state.</summary>
public sealed record StateMachineState<T>(T state, Action? enter, Action? exit, Action? update, Action? fixedUpdate);
