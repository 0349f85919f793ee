/*
 * Starts the game on the shipped tables, drives the gold to the largest double and follows the
 * UINumberEnd window from opening to closing. The log is captured only once the start has settled,
 * so the final check for errors covers the end of the numbers and the play after it.
 */
using CandyFactory.Tests.Core;
using Engine.Assets;

namespace CandyFactory.Tests.Game;

/// <summary>The shipped game at the end of the numbers: told once in a window, then it runs on.</summary>
public sealed class NumberEndWindowTests : ColdGame
{
    /// <summary>
    /// The base constructor has already chosen the fixture tables, so this replaces them before the
    /// test creates the scene.
    /// </summary>
    public NumberEndWindowTests() => DataAssets.Root = DataAssets.DefaultRoot;

    [Fact]
    public void The_player_is_told_once_what_they_achieved_and_the_game_runs_on_without_errors()
    {
        GameManager.CreateFirstScene();
        Frames(3);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
        Frames(200, 0.1f);
        using var log = new LogCapture();

        PlayerManager.Instance.AddGold(double.MaxValue);
        // A plain sum of the two would be infinity; the gold must stay at double.MaxValue, as
        // checked at the end.
        PlayerManager.Instance.AddGold(double.MaxValue);
        Frames(1);

        var window = UI.Instance.GetForm<UINumberEnd>(true)!;
        Assert.True(UI.Instance.createDict[UINumberEnd.TemplatePath].isShow);
        Assert.Equal("The numbers have reached their end", window.lb_title!.text);
        Assert.StartsWith("Factories open: 1\nResets: 0\nTime played: 0 h 0 min", window.lb_body!.text, StringComparison.Ordinal);
        Assert.Equal("Wonderful!", window.lb_ok!.text);

        UI.Instance.CloseForm<UINumberEnd>();
        // Ten seconds of game time with the gold still at its limit show that the window does not
        // open again.
        Frames(100, 0.1f);
        Assert.False(UI.Instance.createDict[UINumberEnd.TemplatePath].isShow);
        Assert.Equal(double.MaxValue, PlayerManager.Instance.Gold);
        Assert.Empty(log.Errors);
    }
}
