namespace Veltra.Common;

/// <summary>A state's four actions as one object.</summary>
public interface IStateMachineStateBehaviour
{
    void OnEnter();

    void OnExit();

    void OnUpdate();

    void OnFixedUpdate();
}
