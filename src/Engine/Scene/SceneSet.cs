/*
 * Holds the scenes of a run and queues changes to them. Later wraps a change in a task that
 * RunPending completes, or fails with the exception the change threw, while Load and Unload
 * themselves act at once. Unload refuses Kept, so it stays first in All and Active has a scene to
 * fall back on.
 */
namespace Engine;

/// <summary>The scenes of one run, behind <see cref="Scenes"/>.</summary>
internal sealed class SceneSet
{
    private readonly Queue<Action> pending = new();

    public SceneSet() => All = [Kept, Active];

    public event Action<Scene>? Loaded;

    public Func<string, Node?> Source { get; set; } = Assets.LoadScene;

    public Scene Kept { get; } = new("Kept");

    public Scene Active { get; set; } = new("");

    public List<Scene> All { get; }

    public Task<T> Later<T>(Func<T> change)
    {
        var done = new TaskCompletionSource<T>();
        pending.Enqueue(() =>
        {
            try
            {
                done.SetResult(change());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    public void RunPending()
    {
        // The count is read once, so a change queued by a running one waits for the next call.
        for (int count = pending.Count; count > 0; count--)
        {
            pending.Dequeue()();
        }
    }

    public Scene Load(string name, bool additive)
    {
        Node template = Source(name) ?? throw new InvalidOperationException($"There is no scene \"{name}\".");
        // An array, because Relink takes each root out of the clone's live child list.
        Node[] roots = [.. template.CloneAsTemplate().Children];
        var scene = new Scene(name);
        if (!additive)
        {
            // An unknown name has thrown by now, with the old scenes still loaded.
            UnloadAll();
            Active = scene;
        }

        All.Add(scene);
        foreach (Node root in roots)
        {
            root.Relink(null, scene);
        }

        Node.Refresh(roots);
        Loaded?.Invoke(scene);
        return scene;
    }

    public bool Unload(Scene? scene)
    {
        if (scene is null || scene == Kept)
        {
            return false;
        }

        scene.DestroyRoots();
        All.Remove(scene);
        if (Active == scene)
        {
            // Once the other scenes are gone, this is Kept.
            Active = All[^1];
        }

        return true;
    }

    public void DestroyEverything()
    {
        UnloadAll();
        Kept.DestroyRoots();
    }

    // The active scene goes last: what the others' destroy hooks create lands in it.
    private void UnloadAll()
    {
        foreach (Scene scene in All.OrderBy(scene => scene == Active).ToArray())
        {
            Unload(scene);
        }
    }
}
