/*
 * Turns a connection's query string into the values that Session.Attach compares with its own
 * state.
 */
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>What the address of a message connection says.</summary>
internal sealed record ConnectRequest(string Token, long SessId, long ConnId, bool IsRestore, int Ack)
{
    public static ConnectRequest From(IQueryCollection query)
    {
        // A "p" that can't be read becomes an empty document, so the request is still built.
        var given = Untrusted.Read(() => DreeUtils.J2Q(query["p"].ToString()).AsDocument) ?? [];
        // A missing, malformed or overflowing ack counts as 0: "17" gives 17, "3000000000" gives
        // 0.
        return new ConnectRequest(
            given.GetString("roleToken"),
            given.GetLong("sessId"),
            given.GetLong("connId"),
            given.GetBoolean("isRestore"),
            int.TryParse(query["ack"], out var ack) ? ack : 0);
    }

    /// <summary>Leaves the token out.</summary>
    public override string ToString() => $"session {SessId}, connection {ConnId}";
}
