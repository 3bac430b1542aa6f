namespace Veltra;

/// <summary>Runs the routines of the SDK's waits, whatever scene is loaded.</summary>
public sealed class FiberRunner : Component
{
    private static FiberRunner? _instance;

    public static FiberRunner Instance
    {
        get
        {
            if (!_instance.Exists())
            {
                _instance = new Node(nameof(FiberRunner)).Add<FiberRunner>();
                _instance.Node.KeepAcrossLoads();
            }

            return _instance;
        }
    }
}
