using Engine;

namespace Engine.Tests.Tweens;

/// <summary>Helpers shared by the tween tests: a host on exactly representable 1/64 s frames and a journal of callbacks.</summary>
internal static class TweenFixture
{
    public const float Step = 1f / 64f;

    public static TestHost Host(ErrorPolicy? errors = null) => new(new HostOptions { FixedStep = Step, Seed = 7, WriteLogFile = false, Errors = errors });

    /// <summary>Sets every callback of <paramref name="tween"/> to write "name.kind" into <paramref name="journal"/>.</summary>
    public static T Record<T>(this T tween, List<string> journal, string name) where T : Tween =>
        tween.OnStarted(() => journal.Add(name + ".start"))
            .OnLoopCompleted(() => journal.Add(name + ".loop"))
            .OnCompleted(() => journal.Add(name + ".complete"))
            .OnKilled(() => journal.Add(name + ".kill"));
}
