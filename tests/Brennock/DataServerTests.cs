#if DEBUG
using System.Net;
using System.Net.Sockets;
using System.Text;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class DataServerTests : IDisposable
{
    private readonly FailingFileStore files = new(new MemoryFileStore());
    private readonly TcpListener squatter = new(IPAddress.Loopback, 0);
    private readonly HttpClient client = new(new HttpClientHandler { UseProxy = false });
    private readonly TestApp app;
    private readonly ushort port;

    public DataServerTests()
    {
        app = new(files);
        squatter.Start();
        port = (ushort)((IPEndPoint)squatter.LocalEndpoint).Port;
        // A test's own requests are never stalled, yet the first of a run on a busy machine, with all that it loads,
        // once took longer than a player's server waits for a body.
        app.Add(new BaseDataStreamServer([RecordType.Of<TestData>()], port, patience: TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void ItReadsAndReplacesRecordsAndOutlivesBadRequests()
    {
        files.Write(Settings.FileName, """{"data_server_probe_address": "nowhere"}"""u8);
        squatter.Stop();
        app.Frame();
        Assert.Equal("Data host: 127.0.0.1", app.App.Scenes.FindAll<Label>().Single().Text);
        Assert.Equal("Successfully", Ask("POST", "TestData", """{"num": 7}"""));

        using (var rude = new TcpClient("127.0.0.1", port))
        {
            rude.GetStream().Write("POST /TestData HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: 99\r\n\r\n{"u8);
        }

        Assert.Equal("Error", Ask("POST", "TestData", "not JSON"));
        Assert.Equal("Error", Ask("POST", "TestData", "null"));
        Assert.Equal("Error", Ask("POST", "TestData", ""));
        Assert.Equal("Error", Ask("POST", "Nothing", "{}"));
        Assert.Equal("Error", Ask("DELETE", "TestData"));
        Assert.Equal("Error", Ask("GET", ""));
        Assert.Equal("There is no record type Nothing.", Ask("GET", "Nothing"));
        Assert.Equal("""{"num":7}""", Ask("GET", "TestData"));

        files.FailAt(1, forGood: true);
        Assert.Equal("Error", Ask("POST", "TestData", """{"num": 8}"""));
    }

    [Fact]
    public void WithItsPortTakenTheGameGoesOn()
    {
        app.Wait(0.1);

        Assert.Contains("cannot listen", app.Logs.Single().Message);
        Assert.Empty(app.App.Scenes.FindAll<Label>());
    }

    [Fact]
    public void WithoutRecordTypesThereIsNeitherServerNorLabel()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var freePort = (ushort)((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        app.Add(new BaseDataStreamServer([], freePort));
        app.Wait(0.1);

        Assert.Empty(app.App.Scenes.FindAll<Label>());
        Assert.Throws<SocketException>(() => new TcpClient("127.0.0.1", freePort).Dispose());
    }

    [Theory]
    [InlineData("POST", "http://localhost:8282", "application/json", HttpStatusCode.Forbidden)]
    [InlineData("GET", "null", null, HttpStatusCode.Forbidden)]
    [InlineData("POST", null, "text/plain", HttpStatusCode.Forbidden)]
    [InlineData("POST", null, "application/x-www-form-urlencoded", HttpStatusCode.Forbidden)]
    [InlineData("POST", null, "multipart/form-data; boundary=x", HttpStatusCode.Forbidden)]
    [InlineData("POST", null, null, HttpStatusCode.Forbidden)]
    [InlineData("POST", null, "Application/JSON; charset=utf-8", HttpStatusCode.OK)]
    public void WhatAWebPageCouldSendIsRefusedAndChangesNothing(
        string method, string? origin, string? contentType, HttpStatusCode status)
    {
        squatter.Stop();
        app.Frame();
        Assert.Equal("Successfully", Ask("POST", "TestData", """{"num": 7}"""));

        using var request = new HttpRequestMessage(new(method), $"http://127.0.0.1:{port}/TestData");
        if (origin is not null)
        {
            request.Headers.Add("Origin", origin);
        }

        if (method == "POST")
        {
            request.Content = new ByteArrayContent("""{"num": 9}"""u8.ToArray());
            request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        using var answer = Exchange(request);

        Assert.Equal(status, answer.StatusCode);
        Assert.Equal(status == HttpStatusCode.OK ? """{"num":9}""" : """{"num":7}""", Ask("GET", "TestData"));
    }

    public void Dispose()
    {
        app.App.Quit();
        squatter.Dispose();
        client.Dispose();
    }

    /// <summary>Runs frames until the answer is there, whatever its status. It does not await: a run belongs to its thread.</summary>
    private HttpResponseMessage Exchange(HttpRequestMessage request)
    {
        var response = client.SendAsync(request);
        while (!response.IsCompleted)
        {
            app.Frame();
            Thread.Sleep(1);
        }

        return response.Result;
    }

    /// <summary>Asks, and gives the answer of a request that succeeded.</summary>
    private string Ask(string method, string path, string? body = null)
    {
        using var request = new HttpRequestMessage(new(method), $"http://127.0.0.1:{port}/{path}");
        request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        using var answer = Exchange(request).EnsureSuccessStatusCode();
        return answer.Content.ReadAsStringAsync().Result;
    }
}
#endif
