/*
 * Accepts connections in a background loop and answers each one on its own, so a stalled request
 * does not hold up the others. Tests fill Files and read Requests from another thread, hence the
 * concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Common.Tests;

/// <summary>An HTTP server on loopback that serves files by their name, and can leave requests unanswered.</summary>
internal sealed class FileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Stalled connections stay open here until Dispose.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> clients = [];
    private int stalls;

    public FileServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(Listen);
    }

    public string Url { get; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public ConcurrentQueue<string> Requests { get; } = [];

    public void StallNext(int requests) => stalls = requests;

    public void Dispose()
    {
        listener.Dispose();
        clients.ToList().ForEach(client => client.Dispose());
    }

    private async Task Listen()
    {
        // Disposing the listener makes the accept throw, which ends the loop.
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            _ = Answer(client.GetStream());
        }
    }

    private async Task Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream);
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
            // The headers say nothing that matters here.
        }

        // After StallNext(2) the counter gives 1 and 0, which stall, and then -1, which is
        // answered.
        var isStalled = Interlocked.Decrement(ref stalls) >= 0;
        Requests.Enqueue(path);
        if (!isStalled)
        {
            var status = Files.TryGetValue(Path.GetFileName(path), out var body) ? "200 OK" : "404 Not Found";
            // One request is read per connection, so the client is told not to reuse it.
            var head = $"HTTP/1.1 {status}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body ?? []]);
        }
    }
}
