/*
 * Follows one Probe under a HeadlessHost from creation to destruction, clearing the shared journal
 * in between. Destroy only schedules the end: the object still compares as alive and gets one more
 * update before the frame removes it.
 */
using Engine;

namespace Engine.Tests.Core;

public class LifecycleSmokeTests
{
    [Fact]
    public void HooksRunInOrder()
    {
        Probe.Journal.Clear();
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "a.create", "a.enable" }, Probe.Journal);
        host.RunFrame();
        Assert.Equal(new[] { "a.create", "a.enable", "a.start", "a.update", "a.late" }, Probe.Journal);
        Probe.Journal.Clear();
        EngineObject.Destroy(go);
        Assert.True(go != null);
        host.RunFrame();
        Assert.Equal(new[] { "a.update", "a.late", "a.disable", "a.destroy" }, Probe.Journal);
        Assert.True(go == null);
    }
}
