/*
 * Runs the built candy scene from mouse input to falling pieces, with physics and camera working
 * together. DragAcross turns a world point into screen positions and Mouse feeds them in, one game
 * step each; the results are read from the objects named newObj0 and newObj1 and from the cutter's
 * count.
 */
using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Slicer;

public sealed class CandyLabTests : ColdGame
{
    [Fact]
    public void A_drag_across_the_candy_bar_cuts_it_the_halves_fall_apart_and_a_half_can_be_cut_again()
    {
        var cutter = CandyLab.Build(key => key);
        // Gives the scene 0.6 s before the bar's position is read for aiming.
        Frames(30, 0.02f);
        var bar = GameObject.Find("CandyBar")!;

        DragAcross(bar.transform.position);
        Frames(40, 0.02f);

        var half = GameObject.Find("newObj0")!;
        Assert.NotNull(half);
        Assert.NotNull(half.GetComponent<Rigidbody>());
        Assert.True(Vector3.Distance(bar.transform.position, half.transform.position) > 0.3f, "the halves moved apart");
        Assert.True(bar.transform.position.Y > -0.1f && half.transform.position.Y > -0.1f, "both halves rest on the table: " + bar.transform.position + " " + half.transform.position);

        // Aimed at where the half lies now, after 0.8 s of movement, not at where it was cut.
        DragAcross(half.transform.position);

        Assert.NotNull(GameObject.Find("newObj1"));
        Assert.Equal(2, cutter.newObjNum);
    }

    [Fact]
    public void A_drag_over_the_bare_table_cuts_nothing()
    {
        var cutter = CandyLab.Build(key => key);
        Frames(5, 0.02f);

        DragAcross(new Vector3(2.2f, 0f, -3.3f));

        Assert.Equal(0, cutter.newObjNum);
    }

    /// <summary>A vertical drag through a world point as the main camera shows it, one frame per step.</summary>
    static void DragAcross(Vector3 world)
    {
        // The middle position is the target itself. The ends lie 90 pixels to either side and lean
        // by 5, and the button is released on the last step, which ends the drag.
        var at = Camera.main!.WorldToScreenPoint(world);
        Mouse(new Vector2(at.X + 5f, at.Y - 90f), true);
        Mouse(new Vector2(at.X, at.Y), true);
        Mouse(new Vector2(at.X - 5f, at.Y + 90f), false);
    }

    static void Mouse(Vector2 position, bool held)
    {
        // The input frame is opened before position and button are set, and the step comes last so
        // that the game sees both.
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        GameLoop.Step(0.02f);
    }
}
