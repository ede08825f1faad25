namespace Engine;

/// <summary>
/// An HTTP request prepared by the caller and sent with <see cref="Send"/>. The answer arrives on a worker thread;
/// the main thread polls <see cref="IsDone"/>. Only absolute http and https addresses are sent; any other address
/// finishes at once with an error. Disposing releases the request and cancels it when it is still under way.
/// </summary>
public sealed class ServerRequest : IDisposable
{
    private static readonly HttpClient sharedClient = new() { Timeout = TimeSpan.FromSeconds(60) };
    private readonly HttpClient client;
    private readonly CancellationTokenSource cancel = new();
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool isDone;
    private volatile string error = "";
    private string text = "";
    private int statusCode;
    private bool sent;

    /// <summary>Prepares a request; <paramref name="handler"/> replaces the network (tests).</summary>
    public ServerRequest(string url, HttpMethod? method = null, HttpMessageHandler? handler = null)
    {
        Url = url;
        Method = method ?? HttpMethod.Get;
        client = handler is null ? sharedClient : new HttpClient(handler, disposeHandler: false);
    }

    public string Url { get; }

    public HttpMethod Method { get; }

    /// <summary>A text body to send (none for no body).</summary>
    public string? Body { get; set; }

    /// <summary>True once the request has an answer, failed, or was released.</summary>
    public bool IsDone => isDone;

    /// <summary>Completes when <see cref="IsDone"/> becomes true (tests wait on it rather than for an amount of time).</summary>
    public Task Completion => done.Task;

    /// <summary>Empty while fine; otherwise what went wrong (a refused address, no connection, an error status).</summary>
    public string Error => error;

    /// <summary>The answer's body once done.</summary>
    public string Text
    {
        get { lock (cancel) return text; }
    }

    /// <summary>The answer's HTTP status, 0 before an answer.</summary>
    public int StatusCode
    {
        get { lock (cancel) return statusCode; }
    }

    /// <summary>Sends the request; a request is sent once.</summary>
    public void Send()
    {
        if (sent) throw new InvalidOperationException("A request is sent only once.");
        sent = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(0, "", "only http and https addresses can be requested");
            return;
        }
        var message = new HttpRequestMessage(Method, uri);
        if (Body is not null) message.Content = new StringContent(Body);
        _ = Run(message);
    }

    private async Task Run(HttpRequestMessage message)
    {
        try
        {
            using var response = await client.SendAsync(message, cancel.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            Finish((int)response.StatusCode, body, response.IsSuccessStatusCode ? "" : $"HTTP {(int)response.StatusCode}");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Finish(0, "", "the request was released");
        }
        catch (Exception e)
        {
            Finish(0, "", e.Message.Length > 0 ? e.Message : e.GetType().Name);
        }
        finally
        {
            message.Dispose();
        }
    }

    private void Finish(int status, string body, string failure)
    {
        lock (cancel)
        {
            if (isDone) return;
            statusCode = status;
            text = body;
            error = failure;
            isDone = true;
        }
        done.TrySetResult();
    }

    public void Dispose()
    {
        lock (cancel)
        {
            if (!isDone)
            {
                error = "the request was released";
                isDone = true;
            }
        }
        done.TrySetResult();
        cancel.Cancel();
        if (!ReferenceEquals(client, sharedClient)) client.Dispose();
    }
}
