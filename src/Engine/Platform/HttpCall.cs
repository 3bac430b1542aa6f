using System.Text;

namespace Engine;

/// <summary>One HTTP request. It runs on other threads; everything but its progress changes on the main thread only.</summary>
public sealed class HttpCall(string url)
{
    private const int ChunkSize = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource aborting = new();
    private volatile float progress;
    private string abortReason = "Request aborted";

    public string Url { get; } = url;

    /// <summary>With a body the request is a POST, without one a GET.</summary>
    public byte[]? Upload { get; init; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Real seconds of the game's clock after which it is aborted; 0 for never.</summary>
    public float TimeLimit { get; set; }

    /// <summary>How much of the answer has arrived, 0 to 1.</summary>
    public float Progress => progress;

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why it failed: no connection, an error status, the time limit or an abort.</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no answer came.</summary>
    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Sends it. The task never fails: look at <see cref="Succeeded"/>.</summary>
    public async Task<HttpCall> SendAsync()
    {
        if (TimeLimit > 0)
        {
            Wait.RealSeconds(TimeLimit).Then(() => Abort("Request timeout"));
        }

        using CancellationTokenRegistration atShutdown = GameLoop.Context.Closing.Register(aborting.Cancel);
        (Status, Bytes, Error) = await GameLoop.Context.RunInBackground(Transfer);
        IsDone = true;
        return this;
    }

    /// <summary>Sends it, for a caller that polls <see cref="IsDone"/>.</summary>
    public HttpCall Start()
    {
        SendAsync().Forget();
        return this;
    }

    public void Abort() => aborting.Cancel();

    private void Abort(string reason)
    {
        abortReason = reason;
        aborting.Cancel();
    }

    private async Task<(int Status, byte[] Bytes, string? Error)> Transfer()
    {
        try
        {
            using HttpRequestMessage request = MakeRequest();
            using HttpResponseMessage response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, aborting.Token);
            int status = (int)response.StatusCode;
            return (status, await Read(response.Content), response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            return (0, [], aborting.IsCancellationRequested ? abortReason : exception.Message);
        }
    }

    private HttpRequestMessage MakeRequest()
    {
        var request = new HttpRequestMessage(Upload is null ? HttpMethod.Get : HttpMethod.Post, Url)
        {
            Content = Upload is null ? null : new ByteArrayContent(Upload),
        };
        foreach ((string name, string value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    private async Task<byte[]> Read(HttpContent content)
    {
        await using Stream source = await content.ReadAsStreamAsync(aborting.Token);
        using var received = new MemoryStream();
        byte[] chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, aborting.Token) is var count and > 0)
        {
            received.Write(chunk, 0, count);

            // Without a stated length the figure still has to move, or the download looks stalled.
            progress = (float)received.Length / (content.Headers.ContentLength ?? received.Length + (16 * ChunkSize));
        }

        progress = 1;
        return received.ToArray();
    }
}
