/*
 * Exercises a state machine component that keeps one state object per type and switches between
 * them by type. The test states write each enter, update and exit to a journal on their machine,
 * so one list shows the order across states, while counters on the states show what survives a
 * switch. Each test opens a host before creating objects, and only the frames run on that host
 * tick the current state.
 */
using Engine;

namespace Game.Tests.Foundation;

public class FSMBehaviourTests
{
    public sealed class Machine : FSMBehaviour<Machine>
    {
        public readonly List<string> journal = new();
    }

    /// <summary>
    /// The callbacks reach the journal through controller, so the machine has to assign it before
    /// the first OnEnter.
    /// </summary>
    public abstract class Noted : StateBase<Machine>
    {
        public int entries;
        public int ticks;
        /// <summary>
        /// Filled in during OnExit, to show which state the machine reports while one is leaving.
        /// </summary>
        public Type? currentWhileExiting;

        /// <summary>
        /// Uses the runtime type, so DerivedA writes its own name although it inherits all its
        /// callbacks.
        /// </summary>
        private string Tag => GetType().Name;

        public override void OnEnter()
        {
            entries++;
            controller.journal.Add(Tag + ".enter");
        }

        public override void OnUpdate()
        {
            ticks++;
            controller.journal.Add(Tag + ".update");
        }

        public override void OnExit()
        {
            currentWhileExiting = controller.GetCurStateType();
            controller.journal.Add(Tag + ".exit");
        }
    }

    public class A : Noted { }
    public sealed class B : Noted { }
    public sealed class DerivedA : A { }

    /// <summary>
    /// Passes the subclass check but has only a constructor with a parameter, so it reaches the
    /// second refusal in WrongTypes.
    /// </summary>
    public sealed class NoDefault : StateBase<Machine>
    {
        public NoDefault(int _) { }
        public override void OnEnter() { }
        public override void OnUpdate() { }
        public override void OnExit() { }
    }

    [Fact]
    public void ChangingToTheCurrentTypeDoesNothingUnlessForced()
    {
        using var host = new TestHost();
        var m = new GameObject("m").AddComponent<Machine>();

        m.ChangeState<A>();
        m.ChangeState<A>(false);
        Assert.Equal(new[] { "A.enter" }, m.journal);

        var a = m.state;
        // Forcing runs the full exit and enter on the same object; no new state is created.
        m.ChangeState<A>(true);
        Assert.Equal(new[] { "A.enter", "A.exit", "A.enter" }, m.journal);
        Assert.Same(a, m.state);
        Assert.Equal(typeof(A), m.GetState<A>().currentWhileExiting);
    }

    [Fact]
    public void StatesAreCreatedOnceWithTheirOwnerAndKeepTheirFields()
    {
        using var host = new TestHost();
        var m = new GameObject("m").AddComponent<Machine>();

        m.ChangeState<A>();
        var a = (A)m.state!;
        // Leaving A does not discard it: the return to A finds the same object, whose entries
        // count has gone from 1 to 2.
        m.ChangeState<B>();
        m.ChangeState<A>();

        Assert.Same(a, m.state);
        Assert.Equal(2, a.entries);
        Assert.Same(m, a.controller);
        Assert.Same(m, m.GetState<B>().controller);
        Assert.Equal(new[] { "A.enter", "A.exit", "B.enter", "B.exit", "A.enter" }, m.journal);
        Assert.Same(a, m.GetState(typeof(A)));
    }

    [Fact]
    public void CompareStateTypeAcceptsBaseTypesWhileTheCurrentTypeIsExact()
    {
        using var host = new TestHost();
        var m = new GameObject("m").AddComponent<Machine>();
        // Before the first change there is no current state, so the comparison is false and does
        // not throw.
        Assert.False(m.CompareStateType<A>());
        Assert.Null(m.GetCurStateType());

        m.ChangeState<DerivedA>();
        Assert.True(m.CompareStateType<A>());
        Assert.True(m.CompareStateType<Noted>());
        Assert.False(m.CompareStateType<B>());
        Assert.Equal(typeof(DerivedA), m.GetCurStateType());

        // A derived type is another state: changing to A from DerivedA is a real change.
        m.ChangeState<A>();
        Assert.Equal(typeof(A), m.GetCurStateType());
    }

    [Fact]
    public void TheCurrentStateIsTickedEveryFrame()
    {
        using var host = new TestHost();
        var m = new GameObject("m").AddComponent<Machine>();
        // Frames without a current state must pass without a tick or an error.
        host.RunFrames(2);
        m.ChangeState<A>();
        host.RunFrames(3);
        m.ChangeState<B>();
        host.RunFrame();
        // A was current for three frames and B for one. Entering a state does not count as a tick.
        Assert.Equal(3, m.GetState<A>().ticks);
        Assert.Equal(1, m.GetState<B>().ticks);
    }

    /// <summary>
    /// The checks run in order. string fails the first one, while StateBase&lt;Machine&gt; itself
    /// passes it, as the message allows, and fails only on the constructor.
    /// </summary>
    public static TheoryData<Type, string> WrongTypes => new()
    {
        { typeof(string), "Type must be " + typeof(StateBase<Machine>).FullName + " or its subclass" },
        { typeof(StateBase<Machine>), "Type must have a parameterless constructor" },
        { typeof(NoDefault), "Type must have a parameterless constructor" },
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void GetStateByValueRefusesWrongTypes(Type type, string message)
    {
        using var host = new TestHost();
        var m = new GameObject("m").AddComponent<Machine>();
        var e = Assert.Throws<ArgumentException>(() => m.GetState(type));
        // Compares the start only, because ArgumentException may append the parameter name to its
        // message.
        Assert.StartsWith(message, e.Message);
        // A refused type must not leave an entry among the cached states.
        Assert.Empty(m.states);
    }

    [Fact]
    public void ACopiedMachineHasStatesOfItsOwn()
    {
        using var host = new TestHost();
        var m = new GameObject("m").AddComponent<Machine>();
        m.ChangeState<A>();
        var copy = EngineObject.Instantiate(m);
        // The copy starts without a current state although its source was in A. Sharing A would
        // leave a controller that points at the source machine.
        Assert.Null(copy.state);
        copy.ChangeState<A>();
        Assert.NotSame(m.state, copy.state);
        Assert.Same(copy, copy.GetState<A>().controller);
    }
}
