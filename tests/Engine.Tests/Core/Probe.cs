using Engine;

namespace Engine.Tests.Core;

/// <summary>A component that records its hooks into the journal of the running test.</summary>
public class Probe : Behaviour
{
    // One journal per test flow, so test classes that run side by side keep theirs apart.
    private static readonly AsyncLocal<List<string>?> journal = new();

    public static List<string> Journal => journal.Value ??= new();
    public string Tag = "";

    private void Note(string hook) => Journal.Add($"{(Tag.Length > 0 ? Tag : Name)}.{hook}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
    protected internal override void OnFocus(bool hasFocus) => Note(hasFocus ? "focus" : "blur");
    protected internal override void OnQuit() => Note("quit");
}
