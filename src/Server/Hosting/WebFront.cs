using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Veltra.K9v.Rpc;

namespace Server;

/// <summary>The listening port. It keeps no request log, because a connection's address holds its role token.</summary>
internal sealed class WebFront : IDisposable
{
    private const string AgentPath = "/agent";

    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(30);

    private readonly WebApplication app;
    private readonly TaskCompletionSource<(HttpEndpoints Endpoints, SessionTable Sessions)> game =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    private readonly ServerLog log;
    private bool disposed;

    /// <summary>Takes the port. The game's requests wait until <see cref="Open"/>; the resources are served at once.</summary>
    public WebFront(ServerOptions options, ServerLog log)
    {
        this.log = log;
        app = Build(options);
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = KeepAlive, KeepAliveTimeout = KeepAlive });
        ResourceFiles.Serve(app, options.ResourceFolder);
        app.Run(HandleAsync);
        try
        {
            Complete(() => app.StartAsync());
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            Dispose();
            throw new ServerException(
                $"The server cannot listen on port {options.Port}: {failure.GetBaseException().Message.TrimEnd('.')}. "
                + "Close what holds it, or give the server another with --port, and start again.")
            {
                Shown = $"服务器无法在端口 {options.Port} 上监听。请关闭占用它的程序，或用 --port 换一个端口，然后重新启动。",
            };
        }

        Url = app.Urls.First();
    }

    public string Url { get; }

    /// <summary>Lets the game's requests through, once the save and the key are ready.</summary>
    public void Open(HttpEndpoints endpoints, SessionTable sessions) => game.SetResult((endpoints, sessions));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        game.TrySetCanceled();
        Complete(async () =>
        {
            // Whatever was answered is saved, and the server waits for the follow-ups itself, so a socket gets little time.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            await app.StopAsync(patience.Token);
            await app.DisposeAsync();
        });
    }

    private static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Untrusted.MaxLength;
            kestrel.Listen(options.Address, options.Port);
        });
        return builder.Build();
    }

    // The caller may be the game's main thread, whose context must not be asked to run anything while it waits.
    private static void Complete(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private async Task HandleAsync(HttpContext http)
    {
        try
        {
            var (endpoints, sessions) = await game.Task;
            await (http.Request.Path == AgentPath && http.WebSockets.IsWebSocketRequest
                ? AcceptSocketAsync(http, sessions)
                : endpoints.HandleAsync(http));
        }
        catch (Exception failure) when (failure is not (IOException or OperationCanceledException))
        {
            log.Failure($"The server failed on {http.Request.Path}", failure);
            throw;
        }
    }

    private async Task AcceptSocketAsync(HttpContext http, SessionTable sessions)
    {
        using var accepted = await http.WebSockets.AcceptWebSocketAsync();
        var socket = new ClientSocket(accepted, Encryptor.GetEncryptor(http.Request.Query["e"]));
        await sessions.ServeAsync(socket, ConnectRequest.From(http.Request.Query), app.Lifetime.ApplicationStopping);
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that runs the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
