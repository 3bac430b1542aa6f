namespace Server;

/// <summary>What the host application tells the server, in calls that it signs.</summary>
public static class HostCalls
{
    internal const string PaidPath = "/host/paid";

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false })
    {
        Timeout = TimeSpan.FromSeconds(15),
    };

    /// <summary>Reports that a user has paid an order, and gives whether the server accepted that.</summary>
    public static async Task<bool> ReportPaidAsync(string serverUrl, HostKey key, string user, string orderId)
    {
        var report = new PaidReport { user = user, orderId = orderId, sign = key.SignPayment(user, orderId) };
        try
        {
            using var content = new ByteArrayContent(DreeUtils.O2D(report));
            using var response = await Client.PostAsync(serverUrl.TrimEnd('/') + PaidPath, content).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    internal sealed class PaidReport
    {
        public string user = "";
        public string orderId = "";
        public string sign = "";
    }
}
