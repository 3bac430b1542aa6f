/*
 * Owns the queues, scenes and services of one run and drives them through each frame. Step fixes
 * the order: posted work and starts come first, then fixed steps, updates, late updates,
 * destructions and layout, with waits resumed and service phases run in between. Shutdown takes
 * the scenes down before the services, and then closes the context.
 */
namespace Engine;

/// <summary>One run of the loop: what it owns, and the order of a frame.</summary>
internal sealed class LoopRun
{
    private readonly List<(LoopService Service, Action Forget)> services = [];
    private readonly List<SceneObject> doomed = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the host's context and not
    /// the one set there.
    /// </summary>
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public LoopRun(LoopOptions options)
    {
        Options = options;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public LoopOptions Options { get; }

    public MainThreadContext Context { get; } = new();

    public SceneSet Scenes { get; } = new();

    public Ticker Ticker { get; } = new();

    public WaitList Waits { get; } = new();

    public InputFeed Input { get; } = new();

    public bool QuitRequested { get; set; }

    public bool IsShuttingDown { get; private set; }

    public void Add(LoopService service, Action forget) => services.Add((service, forget));

    public void DestroyLater(SceneObject subject) => doomed.Add(subject);

    public void Step(double seconds)
    {
        // Set again each frame, so that awaits begun in it return through Context even if the
        // thread's context has changed since.
        SynchronizationContext.SetSynchronizationContext(Context);
        Clock.BeginFrame(seconds);
        Input.BeginFrame();
        Scenes.RunPending();
        Context.RunPosted();
        Ticker.RunStarts();
        Run(LoopPhase.Input);
        RunFixedSteps();
        Ticker.Run(Hooks.Updated);
        Waits.Resume(WaitPoint.Update);
        Run(LoopPhase.Animation);
        Ticker.Run(Hooks.LateUpdated);
        Run(LoopPhase.Effects);
        Waits.Resume(WaitPoint.EndOfFrame);
        RunDestructions();
        Run(LoopPhase.Layout);
        Run(LoopPhase.EndOfFrame);
    }

    public void Shutdown()
    {
        IsShuttingDown = true;
        Scenes.DestroyEverything();
        // Indexing lets a Stop that asks for a new service append to the list; that one is stopped
        // too.
        for (int i = 0; i < services.Count; i++)
        {
            Log.Guard(services[i].Service.Stop);
        }

        // Slots are emptied after all the stops, so a service that is stopping still finds the
        // others instead of making new ones.
        services.ForEach(entry => entry.Forget());
        Context.Close();
        if (SynchronizationContext.Current == Context)
        {
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    private void RunFixedSteps()
    {
        // A frame may have no step or several: 0.05 s with a step of 0.02 runs two and carries
        // 0.01 over. The call that returns false also ends InFixedStep, so the updates see frame
        // time again.
        while (Clock.BeginFixedStep())
        {
            Ticker.Run(Hooks.FixedStepped);
            Run(LoopPhase.Physics);
            Waits.Resume(WaitPoint.FixedStep);
        }
    }

    private void RunDestructions()
    {
        // Count is read afresh each time, so objects doomed by a destruction go in the same pass.
        for (int i = 0; i < doomed.Count; i++)
        {
            doomed[i].DestroyNow();
        }

        doomed.Clear();
    }

    private void Run(LoopPhase phase)
    {
        for (int i = 0; i < services.Count; i++)
        {
            try
            {
                services[i].Service.Run(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
