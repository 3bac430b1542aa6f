namespace Engine;

/// <summary>A component or asset that can tell what is wrong with its settings. The packer asks it on each built template.</summary>
public interface IAuthoredCheck
{
    /// <summary>One reason for each fault. No hook has run and no game loop is started.</summary>
    IEnumerable<string> FindFaults();
}
