using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns Ctrl+C and the termination signal into a request to stop, so that files are closed in order.</summary>
internal sealed class Interrupts : IDisposable
{
    private readonly TaskCompletionSource received = new();
    private readonly PosixSignalRegistration[] registrations;

    public Interrupts() =>
        registrations =
            [PosixSignalRegistration.Create(PosixSignal.SIGINT, Hear), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Hear)];

    public Task Received => received.Task;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    // A second signal ends the process at once.
    private void Hear(PosixSignalContext signal) => signal.Cancel = received.TrySetResult();
}
