/*
 * Runs the wiring checks over the ConnectorMember and ConnectorFiller enums, so a new value is
 * covered without a new test. ConnectorWiring says which filler owns a member and whether that
 * filler is built; the tests compare this with the live Connector, either cold or after
 * StartToBattle has run the real start. Read and Clear reach the delegates by reflection, which
 * needs each enum member to have the same name as its Connector property.
 */
using CandyFactory.Tests.Core;
using Engine.Runtime;

namespace CandyFactory.Tests.Game;

/// <summary>
/// The wiring between modules: the start fills every delegate a built filler owns and checks it;
/// a delegate nobody filled fails loudly, naming itself and its filler, instead of answering 0 or "yes".
/// </summary>
public sealed class ConnectorTests : ColdGame
{
    public static TheoryData<ConnectorMember> Members() => [.. Enum.GetValues<ConnectorMember>()];

    /// <summary>
    /// Limited to built fillers because an empty delegate stops the start only for those; the
    /// pending ones have their own test at the end.
    /// </summary>
    public static TheoryData<ConnectorMember> BuiltMembers() =>
        [.. Enum.GetValues<ConnectorMember>().Where(m => ConnectorWiring.IsBuilt(ConnectorWiring.FilledBy(m)))];

    static void StartToBattle()
    {
        GameManager.CreateFirstScene();
        // The state is reached over frames, not inside CreateFirstScene. Asserting Battle here
        // makes a broken start fail at this point instead of in a later check.
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    static object? Read(Connector connector, ConnectorMember member) =>
        typeof(Connector).GetProperty(member.ToString())!.GetValue(connector);

    static void Clear(Connector connector, ConnectorMember member) =>
        typeof(Connector).GetProperty(member.ToString())!.SetValue(connector, null);

    [Theory]
    [MemberData(nameof(Members))]
    public void A_delegate_nobody_filled_names_itself_and_its_filler_when_read(ConnectorMember member)
    {
        var connector = Connector.Instance;

        // Reflection wraps whatever the getter throws in a TargetInvocationException, so the
        // connector's own exception is the inner one.
        var failure = Assert.Throws<System.Reflection.TargetInvocationException>(() => Read(connector, member)).InnerException;

        var thrown = Assert.IsType<InvalidOperationException>(failure);
        // The space after the name keeps a longer member name with the same beginning from
        // matching.
        Assert.Contains("Connector." + member + " ", thrown.Message, StringComparison.Ordinal);
        Assert.Contains(ConnectorWiring.Describe(ConnectorWiring.FilledBy(member)), thrown.Message, StringComparison.Ordinal);
        Assert.False(connector.IsFilled(member));
    }

    [Fact]
    public void The_start_fills_what_every_built_filler_owns_and_leaves_the_rest_to_fillers_still_to_come()
    {
        StartToBattle();
        var connector = Connector.Instance;

        Assert.Null(GameStateMgr.Instance.StartFailure);
        foreach (var filler in Enum.GetValues<ConnectorFiller>())
        {
            // A filler marked as not built that does fill its delegates should be marked built, so the start checks it.
            if (ConnectorWiring.IsBuilt(filler))
                Assert.Empty(connector.Unfilled(filler));
            else
                Assert.Equal(Enum.GetValues<ConnectorMember>().Where(m => ConnectorWiring.FilledBy(m) == filler), connector.Unfilled(filler));
        }
    }

    [Theory]
    [MemberData(nameof(BuiltMembers))]
    public void A_filler_that_left_a_delegate_empty_stops_the_start_naming_it(ConnectorMember member)
    {
        StartToBattle();
        var connector = Connector.Instance;
        // Emptying one delegate after a good start imitates a filler that forgot it, while the
        // filler's other delegates stay filled.
        Clear(connector, member);
        using var log = new LogCapture();

        var goesOn = GameStateMgr.Instance.CheckConnector(ConnectorWiring.FilledBy(member));

        Assert.False(goesOn);
        Assert.True(GameLoop.QuitRequested);
        Assert.Contains("Connector." + member + " is not filled: " + ConnectorWiring.Describe(ConnectorWiring.FilledBy(member)) + " fills it", GameStateMgr.Instance.StartFailure, StringComparison.Ordinal);
        Assert.Single(log.Errors, e => e.Contains("Connector." + member + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_filler_still_to_come_is_named_in_the_log_and_does_not_stop_the_start()
    {
        // Once every filler is built this array is empty, and the loop at the end then has nothing
        // to check.
        var pending = Enum.GetValues<ConnectorFiller>().Where(f => !ConnectorWiring.IsBuilt(f)).ToArray();
        using var log = new LogCapture();
        Engine.Diagnostics.EngineLog.Verbose = true;
        try
        {
            Assert.True(GameStateMgr.Instance.CheckConnector(pending));
        }
        finally
        {
            // The flag is static, so it is put back even when the assertion throws, and does not
            // stay on for whatever runs next.
            Engine.Diagnostics.EngineLog.Verbose = false;
        }

        Assert.Null(GameStateMgr.Instance.StartFailure);
        Assert.Empty(log.Errors);
        foreach (var member in Enum.GetValues<ConnectorMember>().Where(m => pending.Contains(ConnectorWiring.FilledBy(m))))
            Assert.Contains(log.Lines, l => l.Message.EndsWith(ConnectorWiring.NotFilled(member), StringComparison.Ordinal) && l.Message.Contains("not built yet", StringComparison.Ordinal));
    }
}
