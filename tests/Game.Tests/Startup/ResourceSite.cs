using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Game.Tests;

/// <summary>A resource server for the packed content that notes what is asked of it, and that can be made to misbehave.</summary>
public sealed class ResourceSite : IDisposable
{
    private readonly WebApplication site;

    public ResourceSite()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        site = builder.Build();
        site.Run(Serve);
        Task.Run(() => site.StartAsync()).Wait();
    }

    public ConcurrentQueue<string> Asked { get; } = new();

    /// <summary>What to send in place of a file, once the task has it; null is a failure.</summary>
    public ConcurrentDictionary<string, Task<byte[]?>> Instead { get; } = new();

    public GameSetup Setup => new() { Client = options => options with { Resources = site.Urls.Single() } };

    public static byte[] Original(string file) => File.ReadAllBytes(Path.Combine(PackedContent.ResourceFolder, file));

    public void Replace(string file, byte[]? bytes) => Instead[file] = Task.FromResult(bytes);

    public void Dispose() => Task.Run(() => site.DisposeAsync().AsTask()).Wait();

    private async Task Serve(HttpContext context)
    {
        var file = Path.GetFileName(context.Request.Path.Value!);
        var answer = Instead.GetValueOrDefault(file);
        Asked.Enqueue(file);
        if ((answer is null ? Original(file) : await answer.WaitAsync(context.RequestAborted)) is { } bytes)
        {
            await context.Response.Body.WriteAsync(bytes);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
    }
}
