namespace Veltra.Common;

/// <summary>Runs routines for code that has no component of its own.</summary>
public static class FiberUtil
{
    private const string NodeName = "__async__";

    private static FiberProxy? _proxy;

    public static FiberProxy Proxy =>
        _proxy.Exists() ? _proxy : _proxy = (Scenes.FindNode(NodeName) ?? MakeNode()).Add<FiberProxy>();

    public static Routine Do(IEnumerable<Wait> routine) => Proxy.StartRoutine(routine);

    private static Node MakeNode()
    {
        var node = new Node(NodeName);
        node.KeepAcrossLoads();
        return node;
    }
}

/// <summary>The component that the routines of <see cref="FiberUtil"/> run on.</summary>
public sealed class FiberProxy : Component;
