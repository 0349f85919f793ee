/*
 * Plays the first tap on a new save through mouse input, from the button's place on the screen to
 * the growing candy bar. MouseFrame runs one loop step per mouse state, so a tap is two calls at
 * the same point, held and then released.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;

namespace CandyFactory.Tests.Scene;

/// <summary>On a fresh save the first workshop waits for a tap on its sign's unlock button; the tap opens it for free and its line starts.</summary>
public class UnlockSignTests : FactorySceneGame
{
    static void MouseFrame(Vector2 position, bool held)
    {
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        GameLoop.Step(Frame);
    }

    [Fact]
    public void Tapping_the_first_workshops_sign_unlocks_it_and_its_bar_starts_growing()
    {
        var world = WorldManager.Instance.WorldList[0];
        var scene = Assert.IsType<WorldComponent>(world.worldNode);
        Run(1);
        var line = scene.lineList[0];
        Assert.False(line.plantInfo!.IsUnlock);
        Assert.True(line.NewFloorNode!.gameObject.activeInHierarchy);
        var screen = Camera.main!.WorldToScreenPoint(line.newFloorComponent!.btn_Unlock!.position);
        var at = new Vector2(screen.X, screen.Y);

        // A tap in the corner must leave the workshop locked; otherwise the later success could
        // come from a tap anywhere on the screen.
        MouseFrame(new Vector2(1f, 1f), true);
        MouseFrame(new Vector2(1f, 1f), false);
        Assert.False(line.plantInfo.IsUnlock);

        MouseFrame(at, true);
        MouseFrame(at, false);
        Assert.True(line.plantInfo.IsUnlock);
        // Gives the line two seconds to make its bar and grow it past 0.3, and the sign time to go
        // away.
        Run(2);
        Assert.NotNull(line.candyComponent);
        Assert.True(line.candyComponent!.transform.localScale.Z > 0.3f);
        Assert.False(line.NewFloorNode.gameObject.activeSelf);
    }
}
