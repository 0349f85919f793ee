using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Game;

/// <summary>
/// One reset for the whole process: every static of the engine and the game either joins it or
/// says why it outlives it, and a game booted, played and reset boots again into the same state.
/// </summary>
public sealed class ProcessStateTests : ColdGame
{
    static void StartToBattle()
    {
        GameManager.CreateFirstScene();
        Frames(4);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.CurState);
    }

    [Fact]
    public void Every_static_that_holds_state_joins_the_reset_or_says_why_it_outlives_it()
    {
        StartToBattle();
        ProcessStatics.TouchAll();

        var loose = ProcessStatics.Stateful()
            .Where(f => !ProcessStatics.IsProcessWide(f) && !ProcessState.IsJoined(f.DeclaringType!))
            .Select(ProcessStatics.Name)
            .ToList();

        Assert.Empty(loose);
    }

    [Fact]
    public void A_game_played_and_reset_boots_again_into_the_state_of_its_first_boot()
    {
        StartToBattle();
        var first = ProcessStatics.Snapshot();
        var firstScene = SceneTree();

        Play();
        GameSession.ResetProcessState();
        StartToBattle();

        var second = ProcessStatics.Snapshot();
        var changed = first.Keys.Union(second.Keys)
            .Where(k => !first.TryGetValue(k, out var a) || !second.TryGetValue(k, out var b) || a != b)
            .Select(k => k + ": " + first.GetValueOrDefault(k, "(none)") + " then " + second.GetValueOrDefault(k, "(none)"))
            .ToList();
        Assert.Empty(changed);
        Assert.Equal(firstScene, SceneTree());
    }

    // A bit of everything that leaves traces in statics: money and a workshop, a toast, a press,
    // particles, colliders, physics and light settings, the volume, input held down.
    static void Play()
    {
        PlayerManager.Instance.AddGold(1e9);
        WorldManager.Instance.WorldList[0].FirstWorkShop!.UnlockWorkShop(true);
        MessageRequests.Show("Not much cash");
        BaseMonBehaviour.PressButtonCount = 7;
        var thing = new GameObject("thing");
        thing.AddComponent<ParticleSystem>().Play();
        thing.AddComponent<BoxCollider>();
        Physics.gravity = new Vector3(0f, -3f, 0f);
        RenderSettings.ambientLight = Color.black;
        AudioOutput.masterVolume = 0.25f;
        Screen.NeverSleep = false;
        InputState.SetMousePosition(new Vector2(20f, 30f));
        InputState.SetMouseButton(0, true);
        Frames(10);
    }

    static List<string> SceneTree()
    {
        var lines = new List<string>();
        foreach (var root in SceneGraph.Roots)
            Describe(root.transform, 0, lines);
        return lines;
    }

    static void Describe(Transform node, int depth, List<string> lines)
    {
        var obj = node.gameObject;
        lines.Add(new string(' ', depth) + obj.name + (obj.activeSelf ? "" : " (off)") + " at " + node.localPosition
            + " [" + string.Join(",", obj.GetComponents<Component>().Select(c => c.GetType().Name)) + "]");
        for (var i = 0; i < node.childCount; i++)
            Describe(node.GetChild(i), depth + 1, lines);
    }
}
