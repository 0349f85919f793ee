/*
 * Checks the event bus: handlers of several argument shapes are registered, emitted to and
 * removed, and each test records the calls it sees in a list, counter or flag. An event's record
 * takes its shape from the first handler, and a later mismatch is logged as an error, not thrown.
 * A large part of the tests changes the handler list while an emission is running. The last two go
 * through the adapter and the manager base class instead of calling the bus to register.
 */
using System.Numerics;

namespace CandyFactory.Tests.Core;

public sealed class EventManagerTests : CoreState
{
    /// <summary>
    /// Looked up on each use, because CoreState resets the singletons around every test and a
    /// stored reference could outlive its bus.
    /// </summary>
    static EventManager Bus => EventManager.Instance;

    [Fact]
    public void EveryShapeReachesItsHandlersInRegistrationOrder()
    {
        var calls = new List<string>();
        Bus.RegisterEvent(EventEnum.GameStateChange, () => calls.Add("first()"));
        Bus.RegisterEvent(EventEnum.GameStateChange, () => calls.Add("second()"));
        Bus.RegisterEvent<int>(EventEnum.Factory_UnlockPlant, id => calls.Add("plant " + id));
        Bus.RegisterEvent<string, double, double>(EventEnum.GoldChange, (k, a, b) => calls.Add($"{k} {a} {b}"));
        Bus.RegisterEvent<int, int>(EventEnum.ShowAddItem, (a, b) => calls.Add($"two {a} {b}"));
        Bus.RegisterEvent<int, int, int, int>(EventEnum.Compound_AddItem, (a, b, c, d) => calls.Add($"four {a}{b}{c}{d}"));

        Bus.EmitEvent(EventEnum.GameStateChange);
        Bus.EmitEvent(EventEnum.Factory_UnlockPlant, 7);
        // The d suffixes matter: the type arguments are inferred from the values, and plain
        // integers would make this a string, int, int emission that does not fit the registered
        // handler.
        Bus.EmitEvent(EventEnum.GoldChange, "gold", 250d, 100d);
        Bus.EmitEvent(EventEnum.ShowAddItem, 1, 2);
        Bus.EmitEvent(EventEnum.Compound_AddItem, 1, 2, 3, 4);

        Assert.Equal(["first()", "second()", "plant 7", "gold 250 100", "two 1 2", "four 1234"], calls);
    }

    [Fact]
    public void EmittingAnEventNobodyRegisteredDoesNothing()
    {
        using var log = new LogCapture();
        Bus.EmitEvent(EventEnum.GameStateChange);
        Bus.EmitEvent(EventEnum.Factory_UnlockPlant, 3);
        // Removing a handler from an event without a record must stay silent too, and must not
        // create a record, as the last assertion checks.
        Bus.UnRegisterEvent(EventEnum.GameStateChange, () => { });

        Assert.Empty(log.Lines);
        Assert.False(Bus.EventDict.ContainsKey(EventEnum.GameStateChange));
    }

    [Fact]
    public void RecordKeepsItsShapeAfterItsLastHandlerLeaves()
    {
        using var log = new LogCapture();
        // Kept in a variable so that the same delegate is registered and removed; a second lambda
        // with the same body would not be equal to it.
        Action<int> handler = _ => { };
        var calledWithFloat = false;
        Bus.RegisterEvent(EventEnum.Factory_UnlockPlant, handler);
        Bus.UnRegisterEvent(EventEnum.Factory_UnlockPlant, handler);

        // The emptied record still has the type Action<int>, so this registration is refused with
        // an error, and the float emission after it finds no handler to call.
        Bus.RegisterEvent<float>(EventEnum.Factory_UnlockPlant, _ => calledWithFloat = true);
        Bus.EmitEvent(EventEnum.Factory_UnlockPlant, 1f);

        var record = Bus.EventDict[EventEnum.Factory_UnlockPlant];
        Assert.Equal(0, record.HandlerCount);
        Assert.Equal(typeof(Action<int>), record.HandlerType);
        Assert.False(calledWithFloat);
        Assert.StartsWith("[EventManager]:e:", log.Errors[0]);
        Assert.Contains("Factory_UnlockPlant", log.Errors[0]);
    }

    [Fact]
    public void EmittingWithoutArgumentsToAnArgumentRecordLogsTwoLinesAndCallsNothing()
    {
        using var log = new LogCapture();
        var called = false;
        Bus.RegisterEvent<int>(EventEnum.Factory_UnlockPlant, _ => called = true);

        Bus.EmitEvent(EventEnum.Factory_UnlockPlant);

        Assert.False(called);
        Assert.Equal(2, log.Errors.Count);
        // The first line names the event and the second explains the mismatch, so the order of the
        // two is part of the check.
        Assert.Equal("[EventManager]:eventType:Factory_UnlockPlant", log.Errors[0]);
        Assert.StartsWith("[EventManager]:发送事件的参数有错误 注册事件应该是有参数版本 :", log.Errors[1]);
    }

    /// <summary>
    /// Each pair registers one shape and emits another: an argument to a handler without any, float
    /// for int, ints for doubles, and two floats for one Vector3. The lambdas read Bus when they
    /// run, not when the data is built, so they reach the bus of the running test.
    /// </summary>
    public static TheoryData<Action, Action> ArgumentMismatches => new()
    {
        { () => Bus.RegisterEvent(EventEnum.CloseTouchUI, () => { }), () => Bus.EmitEvent(EventEnum.CloseTouchUI, 1) },
        { () => Bus.RegisterEvent<int>(EventEnum.Factory_SetItem, _ => { }), () => Bus.EmitEvent(EventEnum.Factory_SetItem, 1f) },
        {
            () => Bus.RegisterEvent<string, double, double>(EventEnum.GoldChange, (_, _, _) => { }),
            () => Bus.EmitEvent(EventEnum.GoldChange, "gold", 1, 2)
        },
        { () => Bus.RegisterEvent<Vector3>(EventEnum.CameraPos, _ => { }), () => Bus.EmitEvent(EventEnum.CameraPos, 1f, 2f) },
    };

    [Theory]
    [MemberData(nameof(ArgumentMismatches))]
    public void EmittingArgumentsOfAnotherShapeLogsOneLineAndLeavesTheBusUsable(Action register, Action emit)
    {
        using var log = new LogCapture();
        register();

        emit();

        var error = Assert.Single(log.Errors);
        // The same prefix is expected for each pair, whether or not the registered handler takes
        // arguments.
        Assert.StartsWith("[EventManager]:发送事件的参数有错误 注册事件应该是无参数版本 :", error);
        var reached = false;
        // Registers and emits a different event, to show that the failed emission did not disturb
        // the rest of the bus.
        Bus.RegisterEvent(EventEnum.Guide_MessageGuide, () => reached = true);
        Bus.EmitEvent(EventEnum.Guide_MessageGuide);
        Assert.True(reached);
    }

    [Fact]
    public void RegisteringOrUnregisteringAnotherShapeIsRefused()
    {
        using var log = new LogCapture();
        var calls = 0;
        Action<int> handler = _ => calls++;
        Bus.RegisterEvent(EventEnum.Factory_ResetWorld, handler);

        // Adds 100 where the accepted handler adds 1, so a count of exactly 1 shows that this one
        // was not called.
        Bus.RegisterEvent(EventEnum.Factory_ResetWorld, () => calls += 100);
        Bus.UnRegisterEvent<float>(EventEnum.Factory_ResetWorld, _ => { });
        Bus.EmitEvent(EventEnum.Factory_ResetWorld, 2);

        Assert.Equal(1, calls);
        // One error comes from the refused registration and one from the refused removal; the
        // matching emission adds none.
        Assert.Equal(2, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.StartsWith("[EventManager]:e:", e));
    }

    [Fact]
    public void HandlerRemovedDuringAnEmissionIsNotCalledAndNoOtherIsSkipped()
    {
        var calls = new List<string>();
        // Declared before it is assigned because the first handler captures it; it has its value
        // by the time an event is emitted.
        Action? second = null;
        Action first = () =>
        {
            calls.Add("first");
            Bus.UnRegisterEvent(EventEnum.RefreshTip, second!);
        };
        second = () => calls.Add("second");
        Action third = () => calls.Add("third");
        Bus.RegisterEvent(EventEnum.RefreshTip, first);
        Bus.RegisterEvent(EventEnum.RefreshTip, second);
        Bus.RegisterEvent(EventEnum.RefreshTip, third);

        Bus.EmitEvent(EventEnum.RefreshTip);
        Bus.EmitEvent(EventEnum.RefreshTip);

        // The removal happens while the first handler runs, so "second" is missing even from the
        // first emission, and "third" still gets its turn although the list shrank before it. In
        // the second emission the removal is repeated and changes nothing.
        Assert.Equal(["first", "third", "first", "third"], calls);
        Assert.Equal(2, Bus.EventDict[EventEnum.RefreshTip].HandlerCount);
    }

    [Fact]
    public void HandlerThatRemovesItselfLetsTheNextOneRun()
    {
        var calls = new List<string>();
        Action<int>? once = null;
        once = id =>
        {
            calls.Add("once " + id);
            // Removes the handler that is running. If the bus walked a shrinking list by index,
            // the next handler would slide into the freed place and be skipped, and "always 1"
            // would be missing.
            Bus.UnRegisterEvent(EventEnum.Factory_UnlockWorld, once!);
        };
        Bus.RegisterEvent(EventEnum.Factory_UnlockWorld, once);
        Bus.RegisterEvent<int>(EventEnum.Factory_UnlockWorld, id => calls.Add("always " + id));

        Bus.EmitEvent(EventEnum.Factory_UnlockWorld, 1);
        Bus.EmitEvent(EventEnum.Factory_UnlockWorld, 2);

        Assert.Equal(["once 1", "always 1", "always 2"], calls);
    }

    [Fact]
    public void HandlerAddedDuringAnEmissionJoinsFromTheNextEmission()
    {
        var calls = new List<string>();
        var added = false;
        Bus.RegisterEvent(EventEnum.FlyReward, () =>
        {
            calls.Add("adder");
            // The flag limits the registration to the first emission; without it each emission
            // would add another "late" handler.
            if (added)
                return;
            added = true;
            Bus.RegisterEvent(EventEnum.FlyReward, () => calls.Add("late"));
        });

        Bus.EmitEvent(EventEnum.FlyReward);
        Bus.EmitEvent(EventEnum.FlyReward);

        // The first emission gives "adder" alone, since the new handler must wait; the second
        // gives "adder" and then "late".
        Assert.Equal(["adder", "adder", "late"], calls);
    }

    [Fact]
    public void ThrowingHandlerLeavesTheRecordConsistent()
    {
        var calls = new List<string>();
        Action? removed = null;
        removed = () => calls.Add("removed");
        Bus.RegisterEvent(EventEnum.NextScene, () =>
        {
            calls.Add("outer");
            Bus.UnRegisterEvent(EventEnum.NextScene, removed!);
            // Thrown after the removal, so the emission is cut short while a change to the list is
            // under way.
            throw new InvalidOperationException("handler failed");
        });
        Bus.RegisterEvent(EventEnum.NextScene, removed);

        Assert.Throws<InvalidOperationException>(() => Bus.EmitEvent(EventEnum.NextScene));

        // The exception reaches the caller of EmitEvent, yet the removal still holds: of two
        // handlers one is left, and the removed one never ran.
        Assert.Equal(1, Bus.EventDict[EventEnum.NextScene].HandlerCount);
        Assert.Equal(["outer"], calls);
    }

    [Fact]
    public void RemovalInsideANestedEmissionHoldsForTheOuterOne()
    {
        var calls = new List<string>();
        Action? last = null;
        last = () => calls.Add("last");
        var depth = 0;
        Bus.RegisterEvent(EventEnum.LastScene, () =>
        {
            calls.Add("outer" + depth);
            // Compares the old depth and then raises it, so the outer call sees 0 and goes on,
            // while the nested call sees 1 and returns, which stops the recursion.
            if (depth++ > 0)
                return;
            Bus.EmitEvent(EventEnum.LastScene);
            Bus.UnRegisterEvent(EventEnum.LastScene, last!);
        });
        Bus.RegisterEvent(EventEnum.LastScene, last);

        Bus.EmitEvent(EventEnum.LastScene);

        // The outer call adds "outer0" and emits again; the nested emission adds "outer1" and
        // "last". Then "last" is removed, so the outer emission does not call it when it resumes,
        // and it appears once.
        Assert.Equal(["outer0", "outer1", "last"], calls);
        Assert.Equal(1, Bus.EventDict[EventEnum.LastScene].HandlerCount);
    }

    [Fact]
    public void AdaptersRegisterAndUnregisterTheirHandler()
    {
        var calls = 0;
        var adapter = new EventFunAdapter<string, int, int>(EventEnum.DiamondChange, (_, _, _) => calls++);

        adapter.RegisterEvent();
        Bus.EmitEvent(EventEnum.DiamondChange, "diamond", 5, 0);
        adapter.UnRegisterEvent();
        // A second removal must be harmless; the emission after it leaves the count at 1.
        adapter.UnRegisterEvent();
        Bus.EmitEvent(EventEnum.DiamondChange, "diamond", 6, 5);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ManagersRegisterPermanentHandlersInEveryShape()
    {
        // The bus and the manager are separate singletons; Listen has to run before the emissions,
        // as it is what connects the manager's handlers to the bus.
        var manager = ProbeManager.Instance;
        manager.Listen();

        Bus.EmitEvent(EventEnum.SwitchForeground);
        Bus.EmitEvent(EventEnum.GetGold, -5d);
        Bus.EmitEvent(EventEnum.ShowAddItem, 1, 2);
        Bus.EmitEvent(EventEnum.DiamondChange, "diamond", 3, 1);
        Bus.EmitEvent(EventEnum.Compound_AddItem, 1, 2, 3, 4);

        Assert.Equal(["foreground", "gold -5", "two 3", "diamond 3 1", "four 10"], manager.Calls);
    }

    /// <summary>
    /// Gives the test access to the RegEvent overloads inherited from Singleton, from no arguments
    /// up to four. Handlers that add their integers show that each value arrived: 1 and 2 give "two
    /// 3", and 1 to 4 give "four 10".
    /// </summary>
    sealed class ProbeManager : Singleton<ProbeManager>
    {
        public List<string> Calls { get; } = [];

        public void Listen()
        {
            RegEvent(EventEnum.SwitchForeground, () => Calls.Add("foreground"));
            RegEvent<double>(EventEnum.GetGold, gold => Calls.Add("gold " + gold));
            RegEvent<int, int>(EventEnum.ShowAddItem, (a, b) => Calls.Add("two " + (a + b)));
            RegEvent<string, int, int>(EventEnum.DiamondChange, (k, a, b) => Calls.Add($"{k} {a} {b}"));
            RegEvent<int, int, int, int>(EventEnum.Compound_AddItem, (a, b, c, d) => Calls.Add("four " + (a + b + c + d)));
        }
    }
}
