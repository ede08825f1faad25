/*
 * Checks StateAnimator's moves between timed states, whether set off by a flag, by a state's end
 * or by Play. Button builds the graph that the first two tests use, and the host steps time by
 * 1/64 s. Flag changes and Play act at once, while a state with a follower moves on only as frames
 * run.
 */
using Engine;

namespace Engine.Tests.Animation;

public class StateAnimatorTests
{
    private static TestHost Host() => new(new HostOptions { FixedStep = 1f / 64f, Seed = 3, WriteLogFile = false });

    /// <summary>
    /// The flag drives Idle to Intro and Shown to Outro; Intro and Outro then move on by themselves
    /// when their length is over.
    /// </summary>
    private static StateAnimator Button() =>
        new GameObject("startBtn").AddComponent<StateAnimator>()
            .AddState("Idle", 1f, loop: true)
            .AddState("Intro", 0.5f, next: "Shown")
            .AddState("Shown", 1f, loop: true)
            .AddState("Outro", 0.25f, next: "Idle")
            .AddTransition("Idle", "Intro", "isHidden", true)
            .AddTransition("Shown", "Outro", "isHidden", false);

    [Fact]
    public void EntersTheFirstStateWhenEnabled()
    {
        using var host = Host();
        var a = Button();
        Assert.Equal("Idle", a.CurrentState);
        Assert.False(a.GetBool("isHidden"));
    }

    [Fact]
    public void FrozenIntroWaitsThenPlaysAndMovesOn()
    {
        // The home page's button intro: set the flag with speed 0, wait, then speed 1.
        using var host = Host();
        var a = Button();
        a.SetBool("isHidden", true);
        a.Speed = 0f;
        // The flag changes the state without a frame and even at speed 0; the speed only holds the
        // state's time.
        Assert.Equal("Intro", a.CurrentState);
        host.RunFrames(50);
        Assert.Equal(0f, a.StateTime);
        a.Speed = 1f;
        host.RunFrames(16);
        Assert.Equal("Intro", a.CurrentState);
        Assert.Equal(0.25f, a.StateTime);
        // 40 frames at speed 1 make 0.625 s: Intro uses 0.5 s and the remaining 0.125 s carries
        // over into Shown.
        host.RunFrames(24);
        Assert.Equal("Shown", a.CurrentState);
        Assert.Equal(0.125f, a.StateTime);
        a.SetBool("isHidden", false);
        Assert.Equal("Outro", a.CurrentState);
        host.RunFrames(16);
        Assert.Equal("Idle", a.CurrentState);
    }

    [Fact]
    public void PlayEntersAStateAtOnce()
    {
        using var host = Host();
        using var log = Log.Capture();
        var avatar = new GameObject("avatar").AddComponent<StateAnimator>()
            .AddState("Open", 1f, loop: true)
            .AddState("CloseEye", 0.125f, next: "Open");
        host.RunFrames(10);
        avatar.Play("CloseEye");
        Assert.Equal("CloseEye", avatar.CurrentState);
        // 4 frames are 0.0625 s, half of the 0.125 s state; 4 more end it.
        host.RunFrames(4);
        Assert.Equal(0.5f, avatar.NormalizedTime);
        host.RunFrames(4);
        Assert.Equal("Open", avatar.CurrentState);
        avatar.Play("Wink");
        Assert.Equal("Open", avatar.CurrentState);
        Assert.True(log.Contains(LogLevel.Warning, "Wink"));
    }
}
