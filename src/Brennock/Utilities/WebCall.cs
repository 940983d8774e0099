namespace Brennock;

/// <summary>The outcome of one HTTP request. Its error never quotes the address, which may hold a token.</summary>
internal sealed record WebCall(string? Error, string Body = "", DateTimeOffset? Date = null)
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>A GET, or a POST when there is a form. The task never fails; without an address nothing is sent.</summary>
    public static async Task<WebCall> Send(string address, string suffix = "", Dictionary<string, string>? form = null)
    {
        if (!Uri.TryCreate(address + suffix, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return new("no web address is set");
        }

        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri);
            request.Content = form is null ? null : new FormUrlEncodedContent(form);
            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return new(response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}", body, response.Headers.Date);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return new((exception as HttpRequestException)?.HttpRequestError.ToString() ?? exception.GetType().Name);
        }
    }
}
