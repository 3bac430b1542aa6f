/*
 * Each test starts a Kestrel server on the loopback address with an answer of its own and sends to
 * it through HttpDelegate. Against builds and starts that server and Batch encodes what it
 * answers, while the stage awaits replies and collects logged errors.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Veltra.IO;

namespace Server.Tests;

/// <summary>The HTTP sender against answers that our own server never gives.</summary>
public sealed class HttpSendingTests
{
    [Fact]
    public void ABatchIsDeliveredInOrderAndTheCallerGetsItsFirstMessage()
    {
        using var stage = new Stage();
        var (asked, heard) = ("", new List<string?>());
        var http = Against(stage, context =>
        {
            var request = context.Request;
            asked = $"{request.Path}{request.QueryString} {request.Headers["K9v-Token"]} {request.ContentType}";
            return Batch(context, new { cmd = "One", code = 5 }, new { cmd = "two" });
        });
        http.OnMsg += msg => heard.Add(msg.cmd);
        http.Token = "default";

        // The message carries its own K9v-Token, which must win over the "default" set on the
        // sender.
        var join = new SendMsg { cmd = "Room_Join", hint = "h", headers = new() { ["K9v-Token"] = "own" } };
        var reply = stage.Await(http.SendAsync(join));

        Assert.Equal("/room/join?_seq=1&_hint=h own application/octet-stream", asked);
        // The server sent "One", so the command is in lower case by the time listeners hear it,
        // while the reply's sendMsg keeps "Room_Join" as the caller wrote it.
        Assert.Equal(["one", "two"], heard);
        Assert.Equal((5, "Room_Join"), (reply.code, reply.sendMsg.cmd));
    }

    [Fact]
    public void AnEmptyBatchAndATimeOutAreResults()
    {
        using var stage = new Stage();
        // Any other path gets no answer: the endless delay ends only when the request is aborted.
        var http = Against(stage, context =>
            context.Request.Path == "/empty" ? Batch(context) : Task.Delay(-1, context.RequestAborted));

        var errors = stage.TakeErrors(() =>
        {
            Assert.Equal(-1, stage.Await(http.SendAsync(new() { cmd = "empty" })).code);
            var silent = http.SendAsync(new() { cmd = "silent", timeout = 2500 });
            stage.Run(2.1);
            Assert.Equal(-1, stage.Await(silent).code);
        });

        Assert.Equal(["The batch is empty.", "Request timeout"], errors);
    }

    /// <summary>
    /// Messages are encoded as an array, wrapped as the body of one _RespPak and passed through
    /// Xor. With no messages the wrapper is still sent, around an empty array.
    /// </summary>
    private static Task Batch(HttpContext context, params object[] messages) => context.Response.Body.WriteAsync(
        Xor.Encode(DreeUtils.O2D(new { cmd = "_RespPak", body = DreeUtils.O2D(messages) }))).AsTask();

    private static HttpDelegate Against(Stage stage, RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so the address can be read from app.Urls only
        // once the server has started.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var app = stage.Own(builder.Build());
        app.Run(answer);
        RawSocket.Complete(() => app.StartAsync());
        return new HttpDelegate(standalone: true) { url = app.Urls.First(), syncData = new SyncData() };
    }
}
