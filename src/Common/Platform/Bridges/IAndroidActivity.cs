using VeltraNative;

namespace Common;

/// <summary>A host on Android, which can also make objects of its own classes for the game.</summary>
public interface IAndroidActivity : IHostActivity, IHostObject
{
    IHostObject Construct(string className, params object?[] arguments);
}

/// <summary>An object of the host application, called by method name.</summary>
public interface IHostObject
{
    object? Call(string method, params object?[] arguments);
}
