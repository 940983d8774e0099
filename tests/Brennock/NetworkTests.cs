/*
 * Runs the game's web routines against a listener on the loopback address and checks what they
 * store or log. Ask writes the settings that point one routine at the listener, and Finish starts
 * the routine, lets the prepared answer be sent and runs frames until the routine ends. The
 * results are static members of Utils, read once the routine has finished.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Underleaf.Tests;

public sealed class NetworkTests
{
    [Fact]
    public void NothingIsSentWithoutSettings()
    {
        var app = new TestApp();
        var owner = app.Add(new Node());
        Finish(app, Utils.WaitAll(owner, Utils.GetTimeFromInternet(), Utils.GetIpAndLocation(), GameUtil.SendLog("")));
        Assert.Equal(3, app.Logs.Count(entry => entry.Message.Contains("no web address is set")));
    }

    /// <summary>
    /// The first answer has no body, so the time can come only from its Date header.
    /// </summary>
    [Fact]
    public void TheAnswersAreRead()
    {
        var app = Ask("internet_time_url", "200 OK", "", Utils.GetTimeFromInternet());
        Assert.Equal(new DateTime(2026, 12, 1, 8, 30, 0), Utils.InternetTimeResult);
        Assert.Empty(app.Logs);

        Ask("ip_location_url", "200 OK", """{"status":"success","query":"192.0.2.1"}""", Utils.GetIpAndLocation());
        Assert.Equal("192.0.2.1", Utils.IpAndLocationResult?.ip);
    }

    /// <summary>
    /// Both the reason phrase and the body carry the token, so the log may quote no more than the
    /// number of the status.
    /// </summary>
    [Fact]
    public void TheTokenIsNotLoggedEvenWhenTheServiceRepeatsIt()
    {
        var app = Ask("log_bot_url", "401 Bad token s3cret", "s3cret", GameUtil.SendLog("hello"));
        Assert.Equal("Could not send the log: HTTP 401", Assert.Single(app.Logs).Message);
    }

    /// <summary>Runs a routine against a server on this computer that gives one answer.</summary>
    private static TestApp Ask(string setting, string status, string body, IEnumerator<Wait> routine)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var files = new MemoryFileStore();
        var settings = $$"""{"{{setting}}":"http://{{server.LocalEndpoint}}/{token}","log_bot_token":"s3cret"}""";
        files.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));
        var app = new TestApp(files);
        Finish(app, routine, () =>
        {
            // AcceptSocket would block for good if no request came, so the poll turns that into a
            // failure after 20 seconds.
            Assert.True(server.Server.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead));
            var client = server.AcceptSocket();
            // Content-Length counts characters, which matches the bytes sent only while the body
            // is ASCII.
            var head = $"HTTP/1.1 {status}\r\nDate: Tue, 01 Dec 2026 08:30:00 GMT\r\nContent-Length: {body.Length}\r\n\r\n";
            client.Send(Encoding.UTF8.GetBytes(head + body));
            return client;
        });
        return app;
    }

    private static void Finish(TestApp app, IEnumerator<Wait> steps, Func<Socket>? answer = null)
    {
        var routine = app.Add(new Node()).StartRoutine(steps);
        // The socket stays open until the routine ends, since closing it with the request unread
        // could reset the connection and lose the answer.
        using var connection = answer?.Invoke();
        while (routine.IsRunning)
        {
            Thread.Sleep(1);
            app.Frame();
        }
    }
}
