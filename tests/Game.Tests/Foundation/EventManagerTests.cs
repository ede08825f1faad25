/*
 * Exercises the string-keyed event bus from outside: listeners are registered under a name, a
 * trigger runs them synchronously on the caller's stack, and the tests read back recorded calls,
 * captured log entries and the bus's own dictionary. Two kinds of refusal are kept apart.
 * Registering or removing a listener with the wrong signature throws to the caller, while a failed
 * trigger is only logged. For that reason the tests that expect an error line open a log capture
 * before they trigger. Nothing clears the bus afterwards, so many tests leave their listeners
 * registered.
 */
using Engine;

namespace Game.Tests.Foundation;

public class EventManagerTests
{
    /// <summary>
    /// Opens the error line both for a signature mismatch and for a listener that throws. The event
    /// name follows, then the arguments if there are any, then a newline and the error itself, so
    /// the tests match the start of the line exactly and search the rest.
    /// </summary>
    private const string Prefix = "事件类型转换无效，检查事件名是否正确:";

    // The bus is process-wide, so every test works under names of its own.
    private static string Name(string tag) => $"{tag}#{Guid.NewGuid():N}";

    /// <summary>
    /// A name without listeners is a normal case for a trigger, with or without an argument, so it
    /// must not produce an error line.
    /// </summary>
    [Fact]
    public void TriggeringAnUnknownOrEmptiedNameDoesNothingAndLogsNothing()
    {
        using var log = Log.Capture();
        string never = Name("never");
        EventManager.TriggerEvent(never);
        EventManager.TriggerEvent(never, 5);

        string emptied = Name("emptied");
        int calls = 0;
        Action listener = () => calls++;
        EventManager.StartListening(emptied, listener);
        EventManager.StopListening(emptied, listener);
        // Removing the last listener has to drop the key as well, not leave an empty list behind.
        Assert.False(EventManager.instance.eventDictionary.ContainsKey(emptied));
        EventManager.TriggerEvent(emptied);

        Assert.Equal(0, calls);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Registering the same method twice is allowed and makes it run twice per trigger; the bus
    /// neither merges duplicates nor reorders them.
    /// </summary>
    [Fact]
    public void ListenersRunInOrderOncePerOccurrenceAndStopRemovesTheLastOccurrence()
    {
        string name = Name("order");
        var calls = new List<string>();
        var a = new Recorder("a", calls);
        var b = new Recorder("b", calls);
        EventManager.StartListening<int>(name, a.Hear);
        EventManager.StartListening<int>(name, b.Hear);
        // The list is now a, b, a. Removing the last a leaves a, b and gives "a2", "b2"; removing
        // the first would give "b2", "a2", so the assertion below tells the two apart.
        EventManager.StartListening<int>(name, a.Hear);

        EventManager.TriggerEvent(name, 1);
        Assert.Equal(new[] { "a1", "b1", "a1" }, calls);

        // A new delegate over the same method and target is the same listener; the last occurrence goes.
        EventManager.StopListening<int>(name, a.Hear);
        calls.Clear();
        EventManager.TriggerEvent(name, 2);
        Assert.Equal(new[] { "a2", "b2" }, calls);

        // A listener that is not registered changes nothing.
        var c = new Recorder("c", calls);
        // c.Hear is the same method as a.Hear but on another target, so the delegates are not
        // equal. The signature does match the list, so the call is ignored and does not throw.
        EventManager.StopListening<int>(name, c.Hear);
        calls.Clear();
        EventManager.TriggerEvent(name, 3);
        Assert.Equal(new[] { "a3", "b3" }, calls);

        EventManager.StopListening<int>(name, a.Hear);
        EventManager.StopListening<int>(name, b.Hear);
        Assert.False(EventManager.instance.eventDictionary.ContainsKey(name));
    }

    /// <summary>
    /// The first real listener fixes the signature of a name. Later calls with other parameter
    /// types throw before they touch the list.
    /// </summary>
    [Fact]
    public void AddingOrRemovingAnotherSignatureIsRefusedAndTheListKeepsWorking()
    {
        string name = Name("refuse");
        int heard = 0;
        Action<int> listener = v => heard += v;
        EventManager.StartListening(name, listener);

        Assert.Throws<ArgumentException>(() => EventManager.StartListening(name, () => { }));
        Assert.Throws<ArgumentException>(() => EventManager.StartListening<string>(name, _ => { }));
        // Removal checks the signature too, although this lambda was never registered. A listener
        // of the right signature that is not in the list is merely ignored.
        Assert.Throws<ArgumentException>(() => EventManager.StopListening<bool>(name, _ => { }));

        EventManager.TriggerEvent(name, 4);
        Assert.Equal(4, heard);
    }

    /// <summary>
    /// ResetListening is the one registration call here that may change the signature of a name in
    /// use: it discards the Action&lt;int&gt; list where StartListening would throw.
    /// </summary>
    [Fact]
    public void ResetListeningReplacesAListOfAnySignatureWithExactlyOneListener()
    {
        string name = Name("reset");
        int ints = 0, plain = 0;
        EventManager.StartListening<int>(name, _ => ints++);
        EventManager.StartListening<int>(name, _ => ints++);

        EventManager.ResetListening(name, () => plain++);
        EventManager.TriggerEvent(name);
        EventManager.TriggerEvent(name);

        Assert.Equal(0, ints);
        // Two triggers with one listener make 2, which also shows that the listener was added only
        // once.
        Assert.Equal(2, plain);
    }

    [Fact]
    public void ATriggerOfTheWrongSignatureCallsNothingLogsAndKeepsTheListeners()
    {
        string name = Name("OnCardDown");
        var ids = new List<int>();
        // ResetListening also works on a name that has no list yet, where it acts as a first
        // registration.
        EventManager.ResetListening<int>(name, ids.Add);

        using var log = Log.Capture();
        EventManager.TriggerEvent(name);

        Assert.Empty(ids);
        var line = Assert.Single(log.Messages(LogLevel.Error));
        // A trigger without arguments puts nothing between the name and the newline.
        Assert.StartsWith(Prefix + name + "\n", line);

        // The failed trigger must leave the list intact, so a trigger with the right signature
        // still reaches the listener.
        EventManager.TriggerEvent(name, 17);
        Assert.Equal(new[] { 17 }, ids);
    }

    /// <summary>
    /// The listener is an Action&lt;object&gt;, which C# contravariance would accept as an
    /// Action&lt;string&gt;. The bus compares the exact type, so that conversion must not happen.
    /// </summary>
    [Fact]
    public void ArgumentTypesMustMatchExactlyNotByVariance()
    {
        string name = Name("exact");
        int calls = 0;
        EventManager.StartListening<object>(name, _ => calls++);

        using var log = Log.Capture();
        // The type argument is inferred as string from the literal, so this counts as a mismatch
        // and logs one error.
        EventManager.TriggerEvent(name, "text");
        Assert.Equal(0, calls);
        Assert.Single(log.Messages(LogLevel.Error));

        // Naming object explicitly gives the trigger the listener's own signature, and the same
        // string value now arrives.
        EventManager.TriggerEvent<object>(name, "text");
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The exception ends the loop over the listeners but does not reach the caller, and the
    /// failing listener stays registered.
    /// </summary>
    [Fact]
    public void AFailingListenerStopsTheRestOfThatTriggerOnly()
    {
        string name = Name("fail");
        var calls = new List<string>();
        // Captured by the second listener, so clearing it later lets the very same registration
        // succeed.
        bool fail = true;
        EventManager.StartListening(name, () => calls.Add("first"));
        EventManager.StartListening(name, () =>
        {
            calls.Add("second");
            if (fail) throw new InvalidOperationException("boom");
        });
        EventManager.StartListening(name, () => calls.Add("third"));

        using var log = Log.Capture();
        EventManager.TriggerEvent(name);
        // "second" is recorded before the throw, so it appears; "third" is never reached.
        Assert.Equal(new[] { "first", "second" }, calls);
        var line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith(Prefix + name + "\n", line);
        Assert.Contains("boom", line);

        fail = false;
        calls.Clear();
        EventManager.TriggerEvent(name);
        Assert.Equal(new[] { "first", "second", "third" }, calls);
    }

    /// <summary>
    /// Each row holds the arity, a trigger of that arity and the text expected after the event
    /// name. A full-width comma precedes the first argument and plain commas the others. A null
    /// prints as nothing after its label, and true prints as "True". The cast on the null is needed
    /// so that its type can be inferred as string.
    /// </summary>
    public static TheoryData<int, Action<string>, string> FailureFormats => new()
    {
        { 0, n => EventManager.TriggerEvent(n), "" },
        { 1, n => EventManager.TriggerEvent(n, 7), "，参数:7" },
        { 2, n => EventManager.TriggerEvent(n, 7, "x"), "，参数:7,参数:x" },
        { 3, n => EventManager.TriggerEvent(n, 7, "x", true), "，参数:7,参数:x,参数:True" },
        { 4, n => EventManager.TriggerEvent(n, 7, "x", true, (string?)null), "，参数:7,参数:x,参数:True,参数:" },
    };

    [Theory]
    [MemberData(nameof(FailureFormats))]
    public void EachArityLogsItsFormatWithTheArgumentsAndTheError(int arity, Action<string> trigger, string argumentText)
    {
        string name = Name($"arity{arity}");
        // The parameter types must equal those inferred in FailureFormats (int, string, bool,
        // string), otherwise the trigger would report a mismatch and the "bad-n" text would be
        // missing. The last arm serves arity 4.
        Delegate thrower = arity switch
        {
            0 => new Action(() => throw new FormatException("bad-0")),
            1 => new Action<int>(_ => throw new FormatException("bad-1")),
            2 => new Action<int, string>((_, _) => throw new FormatException("bad-2")),
            3 => new Action<int, string, bool>((_, _, _) => throw new FormatException("bad-3")),
            _ => new Action<int, string, bool, string?>((_, _, _, _) => throw new FormatException("bad-4")),
        };
        // The static type is Delegate here, so the signature can be known only from the object's
        // runtime type.
        EventManager.StartListening(name, thrower);

        using var log = Log.Capture();
        trigger(name);

        var line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith(Prefix + name + argumentText + "\n", line);
        Assert.Contains($"bad-{arity}", line);
    }

    /// <summary>
    /// Listeners may change the list while it is being called. The first trigger runs first and
    /// late, although late is removed halfway, and leaves first, added for the next one.
    /// </summary>
    [Fact]
    public void ATriggerCallsTheListAsItStoodWhenItBegan()
    {
        string name = Name("snapshot");
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action added = () => calls.Add("added");
        EventManager.StartListening(name, () =>
        {
            calls.Add("first");
            EventManager.StopListening(name, late);
            EventManager.StartListening(name, added);
        });
        EventManager.StartListening(name, late);

        EventManager.TriggerEvent(name);
        Assert.Equal(new[] { "first", "late" }, calls);

        calls.Clear();
        // Here the removal of late finds nothing and is ignored, while another "added" is
        // appended.
        EventManager.TriggerEvent(name);
        // The second "added" joined during this trigger, so only the first one is called.
        Assert.Equal(new[] { "first", "added" }, calls);
    }

    [Fact]
    public void NestedTriggersRunToCompletionInsideTheListener()
    {
        string outer = Name("outer"), inner = Name("inner");
        var calls = new List<string>();
        EventManager.StartListening<string>(inner, s => calls.Add("inner " + s));
        EventManager.StartListening(outer, () =>
        {
            calls.Add("outer before");
            // The inner trigger returns only after its listeners have run, which puts "inner x"
            // between the two outer entries.
            EventManager.TriggerEvent(inner, "x");
            calls.Add("outer after");
        });

        EventManager.TriggerEvent(outer);
        Assert.Equal(new[] { "outer before", "inner x", "outer after" }, calls);
    }

    [Fact]
    public void AnEmptyListenerMakesAnEmptyEntryThatTheNextTriggerDrops()
    {
        string name = Name("empty");
        // The cast selects the overload for a null. The call still creates an entry, but one
        // without a listener or a signature.
        EventManager.StartListening(name, (Action?)null);
        Assert.True(EventManager.instance.eventDictionary.ContainsKey(name));

        using var log = Log.Capture();
        // An int trigger on an entry made through the Action form is not a mismatch, because no
        // listener has fixed a signature. The trigger removes the entry and stays silent.
        EventManager.TriggerEvent(name, 3);
        Assert.False(EventManager.instance.eventDictionary.ContainsKey(name));
        Assert.Empty(log.Entries);

        // An empty entry has no signature yet: the first real listener sets it.
        int heard = 0;
        EventManager.StartListening(name, (Action?)null);
        EventManager.StartListening<int>(name, v => heard = v);
        // A null added after a real listener of the same signature must not disturb it: the
        // trigger below still delivers 9.
        EventManager.StartListening(name, (Action<int>?)null);
        EventManager.TriggerEvent(name, 9);
        Assert.Equal(9, heard);
    }

    [Fact]
    public void TheMessageObjectFormReachesMessageListeners()
    {
        string name = Name("msg");
        EventMsgBase? got = null;
        EventManager.StartListening(name, (Action<EventMsgBase>)(m => got = m));
        var msg = new EnevtMsg<int, string>(3, "three");

        // The cast makes the static type EventMsgBase, the type the listener declares, while the
        // object keeps its runtime type and can be unpacked again below.
        EventManager.TriggerEvent(name, (EventMsgBase)msg);

        var typed = Assert.IsType<EnevtMsg<int, string>>(got);
        Assert.Equal(3, typed.param_1);
        Assert.Equal("three", typed.param_2);
    }

    [Fact]
    public void NamesAreCaseSensitive()
    {
        string name = Name("Case");
        int calls = 0;
        EventManager.StartListening(name, () => calls++);
        // The GUID digits are lower case already, so only the "C" of the tag differs between the
        // two names.
        EventManager.TriggerEvent(name.ToLowerInvariant());
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Supplies instance methods with distinct targets. Two delegates made from the same Recorder's
    /// Hear are equal, and those from different Recorders are not, which is what removal depends
    /// on.
    /// </summary>
    private sealed class Recorder(string tag, List<string> calls)
    {
        public void Hear(int v) => calls.Add(tag + v);
    }
}
