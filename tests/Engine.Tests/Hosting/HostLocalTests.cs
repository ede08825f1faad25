/*
 * Checks that a HostLocal keeps one value per host, begun from nothing, a constant or a factory.
 * The fields are static and shared by the tests, so a value that outlived its host would show up
 * in the next one.
 */
using Engine;

namespace Engine.Tests.Hosting;

public class HostLocalTests
{
    private static readonly HostLocal<string?> Name = new();
    private static readonly HostLocal<int> Count = new(7);
    private static readonly HostLocal<List<int>> Made = new(() => new List<int>());

    [Fact]
    public void EachHostStartsFromTheInitialValueAndKeepsItsOwn()
    {
        using (var first = new TestHost())
        {
            Assert.Null(Name.Value);
            Assert.Equal(7, Count.Value);
            Name.Value = "first";
            Count.Value = 3;
            Made.Value.Add(1);
            Assert.Equal("first", Name.Value);
            Assert.Equal(3, Count.Value);
            Assert.Equal([1], Made.Value);
        }
        using (var second = new TestHost())
        {
            Assert.Null(Name.Value);
            Assert.Equal(7, Count.Value);
            Assert.Empty(Made.Value);
        }
    }

    [Fact]
    public void WithoutAHostReadsGiveTheInitialValueAndWritesAreRefused()
    {
        Assert.Equal(7, Count.Value);
        Assert.Throws<InvalidOperationException>(() => Count.Value = 1);
    }

    [Fact]
    public void ResetForgetsTheValue()
    {
        using var host = new TestHost();
        Made.Value.Add(5);
        var list = Made.Value;
        Made.Reset();
        // The next read after Reset runs the factory again; the old list still holds its 5 but is
        // no longer the value.
        Assert.NotSame(list, Made.Value);
        Assert.Empty(Made.Value);
    }
}
