using Engine;

namespace Engine.Tests.Hosting;

/// <summary>A host made in a test class's constructor is the current host of its test and is gone after its dispose.</summary>
public sealed class HostInTestConstructorTests : IDisposable
{
    private readonly TestHost host = new();

    [Fact]
    public void TheTestSeesTheHostItsConstructorMade()
    {
        Assert.Same(host, Host.Current);
        var go = new GameObject("made in the test");
        Assert.Same(go, GameObject.Find("made in the test"));
    }

    public void Dispose()
    {
        Assert.Same(host, Host.Current);
        host.Dispose();
        Assert.Null(Host.Current);
    }
}
