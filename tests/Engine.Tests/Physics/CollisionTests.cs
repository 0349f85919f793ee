/*
 * Checks the enter, stay and exit calls of solid contacts, and that ignored layer pairs do not
 * collide. A ContactLog on an object records its calls while the world is stepped, and the tests
 * read the log together with the box's height. The logs are attached before the first step so that
 * the first Enter is caught.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Solid contacts: enter, stay and exit with the contact point and normal, and ignored layers.</summary>
public sealed class CollisionTests : PhysicsTest
{
    [Fact]
    public void A_box_landing_on_the_floor_enters_once_with_an_upward_normal_and_stays_while_it_rests()
    {
        var floor = Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var box = DynamicBox("Box", new Vector3(0f, 2f, 0f));
        var boxLog = box.AddComponent<ContactLog>();

        Steps(200);

        Assert.Equal(1, boxLog.Count(boxLog.Collisions, "Enter"));
        Assert.Equal(0, boxLog.Count(boxLog.Collisions, "Exit"));
        Assert.Equal("Enter:Floor", boxLog.Collisions[0]);
        Assert.Equal("Enter:Box", floorLog.Collisions[0]);
        // The fall of 1.5 takes about 28 of the 200 steps, which leaves some 170 for Stay.
        Assert.True(boxLog.Count(boxLog.Collisions, "Stay") > 150);
        // Stays go on while the box sleeps on the floor.
        Assert.True(Body(box).IsSleeping());
        Assert.Equal("Stay:Floor", boxLog.Collisions[^1]);
        // Each side gets the normal pointing towards itself: up for the box, down for the floor.
        AssertNear(Vector3.UnitY, boxLog.Normals[^1], 1e-3f);
        AssertNear(-Vector3.UnitY, floorLog.Normals[^1], 1e-3f);
        Assert.InRange(boxLog.Points[^1].Y, -0.05f, 0.05f);
        Assert.InRange(MathF.Abs(boxLog.Points[^1].X), 0f, 0.1f);
    }

    [Fact]
    public void Destroying_the_floor_under_a_sleeping_box_sends_exit_and_the_box_falls()
    {
        var floor = Floor();
        var box = DynamicBox("Box", new Vector3(0f, 0.6f, 0f));
        var boxLog = box.AddComponent<ContactLog>();
        Steps(200);
        Assert.True(Body(box).IsSleeping());

        // The box sleeps, so removing its support has to wake it. From 0.5 it then falls about 0.8
        // in 20 steps, which takes it below 0.
        GameObject.Destroy(floor);
        Steps(20);

        Assert.Equal("Exit:Floor", boxLog.Collisions.Last(e => !e.StartsWith("Stay", StringComparison.Ordinal)));
        Assert.True(box.transform.position.Y < 0f);
    }

    /// <summary>
    /// The false row is the control: the box rests at 0.5 and logs contacts. With the pair ignored,
    /// 1.2 s of free fall takes it far below -1 and the log stays empty.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignored_layers_pass_through_each_other(bool ignored)
    {
        var floor = Floor();
        floor.layer = 9;
        var box = DynamicBox("Box", new Vector3(0f, 1f, 0f));
        box.layer = 8;
        var log = box.AddComponent<ContactLog>();
        Engine.Physics.Physics.IgnoreLayerCollision(8, 9, ignored);

        Steps(60);

        Assert.Equal(ignored, box.transform.position.Y < -1f);
        Assert.Equal(ignored, log.Collisions.Count == 0);
    }

    [Fact]
    public void Ignoring_layers_while_a_box_rests_lets_it_drop_and_sends_exit()
    {
        var floor = Floor();
        floor.layer = 9;
        var box = DynamicBox("Box", new Vector3(0f, 0.6f, 0f));
        box.layer = 8;
        var log = box.AddComponent<ContactLog>();
        Steps(30);

        // The box has landed by now, so the change must end an existing contact, not just prevent
        // new ones.
        Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
        Steps(30);

        Assert.Contains("Exit:Floor", log.Collisions);
        Assert.True(box.transform.position.Y < 0f);
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers the whole vector and not each
    /// component.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + " but was " + actual);
}
