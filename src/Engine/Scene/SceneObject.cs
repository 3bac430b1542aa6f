using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A node or a component: something that lives in a scene until it is destroyed.</summary>
public abstract class SceneObject
{
    private bool doomed;

    /// <summary>True once the destruction has happened, not yet while it waits for the end of the frame.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (doomed || IsDestroyed)
        {
            return;
        }

        doomed = true;
        GameLoop.Current?.DestroyLater(this);
    }

    /// <summary>Destroys this after that many seconds of game time.</summary>
    public void Destroy(float seconds) => Wait.Seconds(seconds).Then(Destroy);

    /// <summary>Destroys this before returning.</summary>
    public abstract void DestroyNow();
}

/// <summary>The one test for "missing or destroyed".</summary>
public static class SceneObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? subject) where T : SceneObject => subject.Exists() ? subject : null;
}
