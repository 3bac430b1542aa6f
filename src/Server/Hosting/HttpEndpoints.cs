/*
 * Answers the requests that WebFront does not accept as sockets, starting each at 404 so that only
 * a matching POST path changes the status. A login is decoded, attempted through the dispatcher
 * and written back through the same scrambler that read it. A payment report reaches the game only
 * after its signature matches one made with the host key.
 */
using Microsoft.AspNetCore.Http;
using Veltra.K9v.Rpc;

namespace Server;

/// <summary>What comes by POST: the login, and the host application's signed calls.</summary>
internal sealed class HttpEndpoints(Game game, Dispatcher dispatcher, LoginDesk logins, HostKey key)
{
    private const string LoginPath = "/login/authuser";

    public Task HandleAsync(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return (http.Request.Method, http.Request.Path.Value) switch
        {
            ("POST", LoginPath) => LogInAsync(http),
            ("POST", HostCalls.PaidPath) => TakePaymentAsync(http),
            _ => Task.CompletedTask,
        };
    }

    private static async Task<byte[]> ReadBodyAsync(HttpContext http)
    {
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body, http.RequestAborted);
        return body.ToArray();
    }

    // A refusal has status 200 too: the client shows the text of a reply, but only the number of a status.
    private async Task LogInAsync(HttpContext http)
    {
        var scrambler = Encryptor.GetEncryptor(http.Request.Headers[HttpDelegate.ENCODING_KEY]);
        var body = await ReadBodyAsync(http);
        var answer = await LogInAsync(Untrusted.Read(() => DreeUtils.D2O<Login_AuthUser>(scrambler.Decrypt(body))));
        // A missing or unreadable number counts as 0; the reply carries the number both in its
        // Resp and in its encoding.
        var number = int.TryParse(http.Request.Query["_seq"], out var given) ? given : 0;
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/octet-stream";
        await http.Response.Body.WriteAsync(scrambler.Encrypt((answer with { Resp = number }).Encode(number, game.Now)));
    }

    private Task<ServerMessage> LogInAsync(Login_AuthUser? request)
    {
        var cmd = RuleBook.CommandOf(typeof(Login_AuthUser));
        // A body that gave no request is refused inside the attempt, not before it, so the
        // dispatcher turns it into a reply as it does other refusals.
        return dispatcher.AttemptAsync(cmd, request, async () =>
            ServerMessage.Carrying(cmd, await logins.AuthenticateAsync(request ?? throw new Refusal("登录信息无效"))));
    }

    private async Task TakePaymentAsync(HttpContext http)
    {
        var body = await ReadBodyAsync(http);
        var report = Untrusted.Read(() => DreeUtils.D2O<HostCalls.PaidReport>(body));
        // The null test must come first, because the signature is computed from the report's own
        // user and order id.
        http.Response.StatusCode = report == null || !HostKey.Matches(key.SignPayment(report.user, report.orderId), report.sign)
            ? StatusCodes.Status403Forbidden
            : await TakePaymentAsync(report);
    }

    private async Task<int> TakePaymentAsync(HostCalls.PaidReport report)
    {
        try
        {
            await game.ReportPaidAsync(LoginDesk.UserKeyOf(report.user), report.orderId);

            return StatusCodes.Status204NoContent;
        }
        catch (Refusal)
        {
            // Only a refusal becomes a 409; any other failure passes up to WebFront, which
            // rethrows it.
            return StatusCodes.Status409Conflict;
        }
    }
}
