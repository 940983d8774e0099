#if DEBUG
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Brennock;

/// <summary>
/// Lets a developer read (GET /Name) and replace (POST /Name) the saved records of a running game, from the same machine.
/// Only the waiting is done on other threads: records are touched between the frames' callbacks, one request at a time.
/// </summary>
/// <param name="patience">How long a stalled client may hold up the others; five seconds unless given.</param>
public sealed class BaseDataStreamServer(IEnumerable<RecordType> types, ushort port = BaseDataStreamServer.PORT,
    TimeSpan? patience = null) : Node
{
    public const ushort PORT = 8282;

    private const string Failed = "Error";
    private const int ProbePort = 65530;
    private const int CanvasOrder = 400;

    private readonly TimeSpan patience = patience ?? TimeSpan.FromSeconds(5);
    private readonly Dictionary<string, RecordType> allDataType = types.ToDictionary(type => type.Name);
    private HttpListener? listener;

    protected override void OnStart()
    {
        if (allDataType.Count > 0 && Listen() is { } listening)
        {
            var serverInfo = new Label($"Data host: {LocalAddress()}", 25) { Color = Color.Hex(0xFF0000), Align = Anchor.Left };
            Add(new Canvas(CanvasOrder, serverInfo.Sized(300, 25).Docked(Anchor.TopLeft, 15, 50)));
            StartRoutine(Serve(listener = listening));
            KeepAcrossScenes();
        }
    }

    protected override void OnDestroy() => listener?.Close();

    protected override void OnQuit() => DestroyNow();

    /// <summary>The address from which the probe address would be reached. Connecting a UDP socket sends nothing.</summary>
    private static IPAddress LocalAddress()
    {
        var probe = Settings.Get("data_server_probe_address", "");
        if (probe.Length == 0)
        {
            return IPAddress.Loopback;
        }

        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Connect(IPAddress.Parse(probe), ProbePort);
            return ((IPEndPoint)socket.LocalEndPoint!).Address;
        }
        catch (Exception exception) when (exception is SocketException or FormatException or NotSupportedException)
        {
            Log.Warning($"The data server could not learn its address: {exception.Message}");
            return IPAddress.Loopback;
        }
    }

    private static async Task<string> ReadBody(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, request.ContentEncoding);
        return await reader.ReadToEndAsync().ConfigureAwait(false);
    }

    private static async Task Send(HttpListenerResponse response, string answer)
    {
        var bytes = Encoding.UTF8.GetBytes(answer);
        (response.ContentType, response.ContentEncoding, response.ContentLength64) = ("text/html", Encoding.UTF8, bytes.Length);
        await response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
        response.Close();
    }

    private static Wait Completion(Task task) => Wait.Until(() => task.IsCompleted);

    private static string Store(RecordType type, string json)
    {
        try
        {
            type.SaveJson(json);
            return "Successfully";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException)
        {
            Log.Warning($"The data server did not store {type.Name}: {exception.Message}");
            return Failed;
        }
    }

    private HttpListener? Listen()
    {
        try
        {
            var made = new HttpListener { Prefixes = { $"http://127.0.0.1:{port}/", $"http://localhost:{port}/" } };
            made.Start();
            return made;
        }
        catch (Exception exception) when (exception is HttpListenerException or SocketException)
        {
            Log.Warning($"The data server cannot listen on port {port}: {exception.Message}");
            return null;
        }
    }

    private IEnumerator<Wait> Serve(HttpListener from)
    {
        while (from.IsListening)
        {
            var arrival = from.GetContextAsync();
            yield return Completion(arrival);
            if (arrival.IsCompletedSuccessfully)
            {
                // A routine of its own, so that whatever goes wrong in it ends this request only.
                yield return Wait.For(StartRoutine(Handle(arrival.Result)));
            }
        }
    }

    /// <summary>
    /// Why a request is not one of a developer's tools, or null. A web page open in a browser on this machine can send
    /// requests to the loopback address too: the browser names the page's origin, and it cannot send a JSON body to
    /// another site without asking first, which this server never allows.
    /// </summary>
    private static string? Refusal(HttpListenerRequest request) =>
        request.Headers["Origin"] is not null ? "it came from a web page"
        : request.HttpMethod == "POST" && !IsJson(request.ContentType) ? "its body is not application/json"
        : null;

    private static bool IsJson(string? contentType) =>
        contentType?.Split(';')[0].Trim().Equals("application/json", StringComparison.OrdinalIgnoreCase) == true;

    private IEnumerator<Wait> Handle(HttpListenerContext context)
    {
        Log.Info($"{context.Request.Url}");
        string answer;
        if (Refusal(context.Request) is { } why)
        {
            Log.Warning($"The data server refused a request, as {why}.");
            context.Response.StatusCode = (int)HttpStatusCode.Forbidden;
            answer = Failed;
        }
        else
        {
            var body = ReadBody(context.Request).WaitAsync(patience);
            yield return Completion(body);
            answer = body.Exception?.GetBaseException().Message ?? Answer(context.Request, body.Result);
        }

        var sending = Send(context.Response, answer).WaitAsync(patience);
        yield return Completion(sending);
        if (sending.IsFaulted)
        {
            context.Response.Abort();
        }
    }

    private string Answer(HttpListenerRequest request, string body)
    {
        var name = request.Url?.AbsolutePath[1..] ?? "";
        return (request.HttpMethod, allDataType.GetValueOrDefault(name)) switch
        {
            ("GET", { } type) => type.LoadJson(),
            ("GET", null) when name.Length > 0 => $"There is no record type {WebUtility.HtmlEncode(name)}.",
            ("POST", { } type) when body.Length > 0 => Store(type, body),
            _ => Failed,
        };
    }
}
#endif
