/*
 * Exercises helpers for line renderers, curves, sprites and server requests. The request tests go
 * through Start, which runs the waiting routine on a component and answers from a scripted handler
 * instead of the network. Two clocks are involved: the answer arrives in real time, while the time
 * limit counts frame time. Each test therefore either waits for the answer before it runs frames,
 * or uses a handler that does not answer until it is cancelled.
 */
using System.Collections;
using System.Net;
using System.Numerics;
using Engine;

namespace Game.Tests.Foundation;

public class GraphicsAndRequestHelperTests
{
    [Fact]
    public void AddPointAppendsOneLastPoint()
    {
        using var host = new TestHost();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        HelpsFunction.AddPoint(line, new Vector3(1, 2, 3));
        HelpsFunction.AddPoint(line, new Vector3(4, 5, 6));
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(4, 5, 6), line.GetPosition(1));
        Assert.Equal(new Vector3(1, 2, 3), line.GetPosition(0));
    }

    /// <summary>
    /// The fraction is clamped to 0..1 and then mapped onto the key times 2 to 6. For 0.5 the time
    /// is 4, halfway between the keys, and the value is 6; for 1.5 it is clamped to 1 and gives the
    /// last value, 8.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 4f)]
    [InlineData(0f, 4f)]
    [InlineData(0.5f, 6f)]
    [InlineData(1f, 8f)]
    [InlineData(1.5f, 8f)]
    public void GetValReadsTheCurveAtAFractionOfItsKeyRange(float t, float expected)
    {
        var curve = AnimationCurve.Linear(2f, 4f, 6f, 8f);
        Assert.Equal(expected, HelpsFunction.GetVal(curve, t), 4);
    }

    /// <summary>
    /// Without keys there is no range to map onto, so 3 is clamped to 1 and used directly as the
    /// time.
    /// </summary>
    [Fact]
    public void GetValWithoutKeysEvaluatesTheClampedFraction()
    {
        Assert.Equal(new AnimationCurve().Evaluate(1f), HelpsFunction.GetVal(new AnimationCurve(), 3f));
    }

    /// <summary>
    /// Has no behaviour of its own; a routine needs a component to run on.
    /// </summary>
    private sealed class Host0 : Behaviour { }

    /// <summary>
    /// Hands the cancellation token to the script, so that a scripted answer can wait until the
    /// request is cancelled.
    /// </summary>
    private sealed class Scripted(Func<CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) => answer(token);
    }

    /// <summary>
    /// Collects every report in a list, so a second report would show up as an extra element. The
    /// request is returned too, because tests check IsDone to see that it was released.
    /// </summary>
    private static (List<bool> results, Routine routine, ServerRequest request) Start(HeadlessHost host, HttpMessageHandler handler, float timeOut)
    {
        var results = new List<bool>();
        var request = new ServerRequest("https://example.test/ping", handler: handler);
        var h = new GameObject("requester").AddComponent<Host0>();
        var routine = h.StartRoutine(HelpsFunction.DoServerRequest(request, results.Add, timeOut));
        return (results, routine, request);
    }

    [Fact]
    public void ARequestAnsweredInTimeReportsSuccessOnce()
    {
        using var host = new TestHost();
        var (results, routine, request) = Start(host, new Scripted(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK))), 5f);
        // The answer arrives on a worker in real time; frames run far faster, so the test waits for it first.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        host.RunUntil(() => routine.IsFinished, TimeSpan.FromSeconds(30));
        Assert.Equal(new[] { true }, results);
        Assert.True(request.IsDone);
    }

    [Fact]
    public void ARequestWithAnErrorReportsFailure()
    {
        using var host = new TestHost();
        // An answer did arrive in time, but status 500 counts as a failure.
        var (results, routine, request) = Start(host, new Scripted(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError))), 5f);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        host.RunUntil(() => routine.IsFinished, TimeSpan.FromSeconds(30));
        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void ARequestStillUnfinishedAtTheTimeLimitReportsFailureOnceAndIsReleased()
    {
        // Steps of 0.25 s are exact in binary, so four frames add up to exactly 1 s and test the
        // limit itself. The limit must be exceeded, not just reached; seven frames make 1.75 s.
        using var host = new TestHost(new HostOptions { FixedStep = 0.25f });
        // The delay ends only when the token is cancelled. The continuation then still returns a
        // response, so the task completes normally instead of as cancelled.
        var (results, routine, request) = Start(host, new Scripted(token => Task.Delay(Timeout.Infinite, token).ContinueWith(_ => new HttpResponseMessage(HttpStatusCode.OK))), 1f);
        host.RunFrames(4);
        Assert.Empty(results);   // the timer has reached 1 s but not gone past it
        host.RunFrames(3);
        Assert.Equal(new[] { false }, results);
        Assert.True(routine.IsFinished);
        Assert.True(request.IsDone);   // released
    }

    [Fact]
    public void StoppingTheWaitEarlyReleasesTheRequestWithoutAReport()
    {
        using var host = new TestHost();
        var (results, routine, request) = Start(host, new Scripted(token => Task.Delay(Timeout.Infinite, token).ContinueWith(_ => new HttpResponseMessage(HttpStatusCode.OK))), 60f);
        host.RunFrames(2);
        // Stopping has to run the routine's clean-up, which releases the request long before the
        // 60 s limit and without calling the callback.
        routine.Stop();
        Assert.True(request.IsDone);
        Assert.Empty(results);
        // The routine cannot be started over.
        using var fresh = new ServerRequest("https://example.test/ping", handler: new Scripted(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK))));
        IEnumerator again = HelpsFunction.DoServerRequest(fresh, results.Add, 1f);
        // Driven by hand up to its first pause, since only the refusal of Reset matters here.
        again.MoveNext();
        Assert.Throws<NotSupportedException>(() => again.Reset());
    }

    [Fact]
    public void CreateSpriteFormsTakeTheWholeTextureOrAPartWithACentredPivot()
    {
        // A Sprite of 64 by 32 serves as the texture. The pivot is a fraction of the size, so
        // (0.5, 0.5) is the centre for the whole sheet and for the 16 by 16 part alike.
        var texture = new Sprite("sheet", 64, 32, null);
        var whole = HelpsFunction.CreateSprite(texture);
        var part = HelpsFunction.CreateSprite(texture, new Rect(0, 0, 16, 16));
        var pivoted = HelpsFunction.CreateSprite(texture, new Rect(0, 0, 16, 16), new Vector2(1, 0));
        Assert.Equal((64, 32, new Vector2(0.5f, 0.5f)), (whole.Width, whole.Height, whole.Pivot));
        Assert.Equal((16, 16, new Vector2(0.5f, 0.5f)), (part.Width, part.Height, part.Pivot));
        Assert.Equal(new Vector2(1, 0), pivoted.Pivot);
    }
}
