using System.Collections;
using Engine;

namespace Tongits;

/// <summary>
/// What the table's two count-downs (<see cref="CountDownItem"/>, <see cref="PlayerCountDown"/>) share: the running
/// routine, the callback run at the end, the counting and pause flags, and the rule that a new start replaces the
/// count-down under way without its callback.
/// </summary>
public abstract class CountDownBase : Behaviour
{
    /// <summary>Run once the count-down ends; may be replaced while it runs.</summary>
    public Action? callback;

    private Routine? routine;
    private int run;

    /// <summary>True from a start until the count-down ends or is stopped.</summary>
    public bool isCountDowning { get; set; }

    /// <summary>While set, the count-down holds.</summary>
    public bool isPause { get; set; }

    /// <summary>Holds a running count-down.</summary>
    public void Pause()
    {
        if (isCountDowning) isPause = true;
    }

    /// <summary>Lets a held count-down go on.</summary>
    public void Continue() => isPause = false;

    /// <summary>Replaces the callback, also of the count-down under way.</summary>
    public void ChangeCallBack(Action? callback) => this.callback = callback;

    /// <summary>Stops counting; the callback does not run.</summary>
    public abstract void Stop();

    /// <summary>Stops counting and hides the count-down.</summary>
    public abstract void StopAndHide();

    /// <summary>Stops the count-down under way and starts <paramref name="body"/>, which is given its run's number.</summary>
    protected void Run(Func<int, IEnumerator> body)
    {
        StopRoutine(routine);
        routine = StartRoutine(body(++run));
    }

    /// <summary>Clears the flags and stops the routine.</summary>
    protected void StopRun()
    {
        isCountDowning = false;
        isPause = false;
        StopRoutine(routine);
        routine = null;
    }

    /// <summary>
    /// The end of run <paramref name="id"/>: runs the current callback, then stops, hidden when
    /// <paramref name="autoHide"/>, unless the callback started a new count-down, which is then kept.
    /// </summary>
    protected void Finish(int id, bool autoHide)
    {
        callback?.Invoke();
        if (id != run) return;
        if (autoHide) StopAndHide();
        else Stop();
    }
}
