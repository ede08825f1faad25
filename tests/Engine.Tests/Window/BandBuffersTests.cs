/*
 * Checks how BandBuffers lends large arrays to painters on several threads. Most tests first rent
 * all Kept buffers, then rent once more: with canWait the caller blocks until a return, a time
 * limit or Dispose, and without it a further buffer is made at once. Lent counts what is out, and
 * reference comparisons tell a reused array from a new one.
 */
using Engine.Raylib;

namespace Engine.Tests.Window;

public class BandBuffersTests
{
    /// <summary>
    /// The shortest length that the pool lends and counts; at Small or below, a rent leaves Lent at
    /// 0.
    /// </summary>
    private const int Band = BandBuffers.Small + 1;
    /// <summary>
    /// Turns a rent that hangs into a TimeoutException instead of a stuck test run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Rents every buffer that painters in the background may have out at once.</summary>
    private static List<byte[]> RentAll(BandBuffers pool) => Enumerable.Range(0, BandBuffers.Kept).Select(_ => pool.Rent(Band, canWait: true)).ToList();

    [Fact]
    public async Task APainterWaitsForABufferToComeBackRatherThanMakeOneMoreAndSaysSo()
    {
        int woken = 0;
        var pool = new BandBuffers { Waiting = () => Interlocked.Increment(ref woken) };
        var out_ = RentAll(pool);
        Assert.Equal(0, woken);
        var waiting = Task.Run(() => pool.Rent(Band, canWait: true));
        // Gives a rent that wrongly does not wait 100 ms to finish, so that the next check can
        // catch it.
        await Task.WhenAny(waiting, Task.Delay(100));
        Assert.False(waiting.IsCompleted, "the painter did not wait while every buffer was out");
        pool.Return(out_[3]);
        Assert.Same(out_[3], await waiting.WaitAsync(Patience));
        // One buffer came back and went straight out again, so the count stands at Kept.
        Assert.Equal(BandBuffers.Kept, pool.Lent);
        Assert.Equal(1, woken);
    }

    [Fact]
    public async Task TheWindowsThreadNeverWaitsForABuffer()
    {
        var pool = new BandBuffers();
        RentAll(pool);
        var urgent = await Task.Run(() => pool.Rent(Band)).WaitAsync(Patience);
        Assert.Equal(BandBuffers.Size, urgent.Length);
        Assert.Equal(BandBuffers.Kept + 1, pool.Lent);
    }

    [Fact]
    public async Task AWaitEndsWithANewBufferWhenNoneComesBackOrThePainterStops()
    {
        var pool = new BandBuffers();
        var out_ = RentAll(pool);
        // Nothing comes back: the wait is bounded.
        var late = await Task.Run(() => pool.Rent(Band, canWait: true)).WaitAsync(Patience);
        Assert.DoesNotContain(out_, b => ReferenceEquals(b, late));
        // Stopping ends a wait, and every wait after it.
        var stopped = Task.Run(() => pool.Rent(Band, canWait: true));
        // The task may or may not be waiting yet when this runs; the rent has to end either way.
        pool.Dispose();
        await stopped.WaitAsync(Patience);
        await Task.Run(() => pool.Rent(Band, canWait: true)).WaitAsync(Patience);
    }

    [Theory]
    [InlineData(16, false)]
    [InlineData(BandBuffers.Small, false)]
    [InlineData(BandBuffers.Small + 1, true)]
    [InlineData(BandBuffers.Size, true)]
    [InlineData(BandBuffers.Size + 1, false)]
    public void OnlyLargeBandsAreLentAndKeptForLendingAgain(int length, bool lent)
    {
        var pool = new BandBuffers();
        var first = pool.Rent(length);
        Assert.True(first.Length >= length);
        Assert.Equal(lent ? 1 : 0, pool.Lent);
        pool.Return(first);
        Assert.Equal(0, pool.Lent);
        // A lent array is handed out again after its return, while one of another size is a new
        // array on the second rent.
        Assert.Equal(lent, ReferenceEquals(first, pool.Rent(length)));
    }
}
