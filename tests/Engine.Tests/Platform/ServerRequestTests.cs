/*
 * Checks the life of a single HTTP request, from Send to an answer, a failure, a refusal or a
 * release. A fake message handler stands in for the network, so a test decides when and how the
 * server responds. Results are read from the request's properties after Completion has finished,
 * or right away where Send or Dispose must settle the request by itself.
 */
using System.Net;
using Engine;

namespace Engine.Tests.Platform;

public class ServerRequestTests
{
    /// <summary>
    /// Passes the request to the given delegate and counts the calls. The count is interlocked
    /// because the client may call from another thread.
    /// </summary>
    private sealed class Answer(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond) : HttpMessageHandler
    {
        public int Calls;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Interlocked.Increment(ref Calls);
            return respond(request, token);
        }
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Completion must end normally even when the request failed: if it threw, the failure tests
    /// would stop here and never reach their checks of Error. A request that hangs ends in a
    /// TimeoutException after 30 seconds.
    /// </summary>
    private static async Task<ServerRequest> Finished(ServerRequest r)
    {
        await r.Completion.WaitAsync(Patience);
        return r;
    }

    [Fact]
    public async Task AnAnswerArrivesWithItsStatusAndBody()
    {
        var handler = new Answer((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("hello") }));
        using var r = new ServerRequest("https://example.test/config", handler: handler);
        r.Send();
        await Finished(r);
        Assert.True(r.IsDone);
        Assert.Equal("", r.Error);
        Assert.Equal((200, "hello"), (r.StatusCode, r.Text));
    }

    /// <summary>
    /// One case is an answer with an error status, the other a task that fails without any answer;
    /// both must end up as text in Error.
    /// </summary>
    public static TheoryData<string, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>> Failures => new()
    {
        { "error status", (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound)) },
        { "no connection", (_, _) => Task.FromException<HttpResponseMessage>(new HttpRequestException("connection refused")) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task FailuresFinishWithAnErrorText(string name, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond)
    {
        using var r = new ServerRequest("http://example.test/", handler: new Answer(respond));
        r.Send();
        await Finished(r);
        Assert.True(r.IsDone, name);
        Assert.NotEqual("", r.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.test/x")]
    [InlineData("not an address")]
    public void OnlyHttpAddressesAreSent(string url)
    {
        var handler = new Answer((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)));
        using var r = new ServerRequest(url, handler: handler);
        r.Send();
        // There is no wait before this check, so a refused address must be settled inside Send,
        // without reaching the handler.
        Assert.True(r.IsDone);
        Assert.NotEqual("", r.Error);
        Assert.Equal(0, handler.Calls);
    }

    [Fact]
    public async Task ReleasingAPendingRequestCancelsItAndASecondSendIsRefused()
    {
        var seenCancel = new TaskCompletionSource();
        var handler = new Answer(async (_, token) =>
        {
            try
            {
                // Only the token can end this delay, so the handler finishes solely through
                // cancellation.
                await Task.Delay(Timeout.Infinite, token);
            }
            catch (OperationCanceledException)
            {
                seenCancel.SetResult();
                throw;
            }
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        var r = new ServerRequest("https://example.test/slow", handler: handler);
        r.Send();
        // The first send is still pending here; the refused second one must not disturb it, as the
        // next check shows.
        Assert.Throws<InvalidOperationException>(() => r.Send());
        Assert.False(r.IsDone);
        r.Dispose();
        // Dispose settles the request at once, while the handler may notice the cancellation later
        // on another thread. That is why the two waits come after these checks.
        Assert.True(r.IsDone);
        Assert.NotEqual("", r.Error);
        await r.Completion.WaitAsync(Patience);
        await seenCancel.Task.WaitAsync(Patience);
    }
}
