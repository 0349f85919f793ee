/*
 * Checks the transform hierarchy: conversion between local and world space, re-parenting, sibling
 * order and lookup by path. Node makes the objects, and TurnedPair gives a parent whose move, turn
 * and scale each leave a visible trace in the expected numbers. Most pose tests set one side,
 * local or world, and read the other back through Approx, which allows for rounding. Forward is
 * local +z, right is +x and up is +y, and a world pose applies the local scale first, then the
 * rotation, then the position.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.Runtime;

namespace Engine.Tests.Scene;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Attaches without keeping the world pose, so a new node has an untouched local pose even
    /// below a turned and scaled parent. With no parent given it becomes a root.
    /// </summary>
    static Transform Node(string name, Transform? parent = null)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    /// <summary>A parent at (10, 0, 0), turned 90° about y, scaled by 2, and a child below it.</summary>
    static (Transform parent, Transform child) TurnedPair()
    {
        var parent = Node("parent");
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        return (parent, Node("child", parent));
    }

    [Fact]
    public void A_child_sits_in_its_parents_turned_and_scaled_space()
    {
        var (_, child) = TurnedPair();

        child.localPosition = new Vector3(1, 0, 0);

        // Scaled to (2, 0, 0), turned right into (0, 0, -2), moved by (10, 0, 0).
        Approx.Equal(new Vector3(10, 0, -2), child.position);
        // The child has no turn of its own, so its axes are the parent's: 90° about y takes +z to
        // +x and +x to -z.
        Approx.Equal(Vector3.UnitX, child.forward);
        Approx.Equal(Vector3.UnitY, child.up);
        Approx.Equal(-Vector3.UnitZ, child.right);
        Approx.Equal(new Vector3(2, 2, 2), child.lossyScale);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, -4, 5)]
    [InlineData(-7.5f, 2, 0.25f)]
    public void World_and_local_points_round_trip_under_a_turned_unevenly_scaled_parent(float x, float y, float z)
    {
        // Two turned ancestors and a different scale on each axis, so a wrong order of scale, turn
        // and move cannot cancel out.
        var grand = Node("grand");
        grand.localEulerAngles = new Vector3(30, 0, 45);
        grand.localPosition = new Vector3(1, 2, 3);
        var parent = Node("parent", grand);
        parent.localScale = new Vector3(2, 3, 0.5f);
        parent.localEulerAngles = new Vector3(0, 60, 0);
        var child = Node("child", parent);
        var world = new Vector3(x, y, z);

        // The setter has to work back through both ancestors to find the local position that gives
        // this world point.
        child.position = world;

        Approx.Equal(world, child.position);
        // A local position is a point in the parent's space, so the parent's own conversion must
        // agree with the child's getters in both directions.
        Approx.Equal(world, parent.TransformPoint(child.localPosition));
        Approx.Equal(child.localPosition, parent.InverseTransformPoint(world));
        Approx.Equal(world, parent.TransformPoint(parent.InverseTransformPoint(world)));
    }

    [Fact]
    public void Directions_ignore_scale_and_vectors_keep_it()
    {
        var (parent, _) = TurnedPair();
        var local = new Vector3(0, 0, 1);

        // The turn takes +z to +x in both calls; the direction keeps length 1, while the vector
        // below is doubled by the parent's scale.
        Approx.Equal(Vector3.UnitX, parent.TransformDirection(local));
        Approx.Equal(local, parent.InverseTransformDirection(parent.TransformDirection(local)));
        Approx.Equal(new Vector3(2, 0, 0), parent.TransformVector(local));
    }

    [Fact]
    public void World_rotation_round_trips_through_turned_parents()
    {
        var (parent, child) = TurnedPair();
        var wanted = EulerAngles.ToQuaternion(new Vector3(20, 200, 10));

        child.rotation = wanted;

        Approx.Same(wanted, child.rotation);
        // The parent's rotation stands on the left of the product; swapped, the turns would be
        // applied in the wrong order.
        Approx.Same(parent.rotation * child.localRotation, child.rotation);
        Approx.Angles(new Vector3(20, 200, 10), child.eulerAngles);
    }

    [Fact]
    public void Moving_a_parent_moves_the_child_even_after_the_child_was_read()
    {
        var (parent, child) = TurnedPair();
        child.localPosition = new Vector3(1, 0, 0);
        // Reads the child once, so a world position remembered from here would be stale after the
        // parent moves.
        _ = child.position;
        var versionBefore = child.Version;

        parent.localPosition = new Vector3(0, 5, 0);
        // Reading the parent between its two moves brings the parent up to date but not the child,
        // which must still notice the second move.
        _ = parent.position;
        parent.localPosition = new Vector3(0, 7, 0);

        // The child's offset from the parent is (0, 0, -2) after scale and turn, added to the
        // parent's (0, 7, 0).
        Approx.Equal(new Vector3(0, 7, -2), child.position);
        Assert.NotEqual(versionBefore, child.Version);
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose_by_default()
    {
        var (parent, _) = TurnedPair();
        var loose = Node("loose");
        loose.localPosition = new Vector3(4, 5, 6);
        loose.localEulerAngles = new Vector3(0, 30, 0);
        loose.localScale = new Vector3(4, 4, 4);
        var rotationBefore = loose.rotation;

        // Keeping the world pose means new local values: the scale of 4 under a parent scaled by 2
        // becomes a local 2.
        loose.SetParent(parent);

        Assert.Same(parent, loose.parent);
        Approx.Equal(new Vector3(4, 5, 6), loose.position);
        Approx.Same(rotationBefore, loose.rotation);
        Approx.Equal(new Vector3(4, 4, 4), loose.lossyScale);
        Approx.Equal(new Vector3(2, 2, 2), loose.localScale);

        // Detaching keeps the world pose as well, so the local scale goes from 2 back to 4 and the
        // object is listed among the roots again.
        loose.SetParent(null);
        Approx.Equal(new Vector3(4, 5, 6), loose.position);
        Approx.Equal(new Vector3(4, 4, 4), loose.localScale);
        Assert.Contains(loose.gameObject, SceneGraph.Roots);
    }

    [Fact]
    public void Set_parent_without_keeping_the_world_pose_keeps_the_local_one()
    {
        var (parent, _) = TurnedPair();
        var loose = Node("loose");
        loose.localPosition = new Vector3(1, 0, 0);

        // The local (1, 0, 0) stays as it is and is now read in the parent's space, which moves
        // the object to (10, 0, -2) in the world.
        loose.SetParent(parent, worldPositionStays: false);

        Approx.Equal(new Vector3(1, 0, 0), loose.localPosition);
        Approx.Equal(new Vector3(10, 0, -2), loose.position);
        Assert.DoesNotContain(loose.gameObject, SceneGraph.Roots);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var a = Node("a");
        var b = Node("b", a);
        var c = Node("c", b);

        // c is two levels below a, so looking at direct children alone would miss this loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
        // The refused calls must leave the tree as it was.
        Assert.Same(a, b.parent);
        Assert.Null(a.parent);
    }

    [Fact]
    public void Children_keep_sibling_order_and_can_be_moved_within_it()
    {
        var parent = Node("parent");
        var a = Node("a", parent);
        var b = Node("b", parent);
        var c = Node("c", parent);
        Assert.Equal([a, b, c], parent.children);

        // The others close up behind the moved child, so b slides from index 1 to 2.
        c.SetSiblingIndex(0);
        Assert.Equal([c, a, b], parent.children);
        Assert.Equal(2, b.GetSiblingIndex());

        // From c, a, b the first call gives a, b, c and the second b, a, c.
        c.SetAsLastSibling();
        b.SetAsFirstSibling();
        Assert.Equal([b, a, c], parent.children);

        // An index past the end means last and a negative one means first; neither throws.
        a.SetSiblingIndex(99);
        Assert.Equal([b, c, a], parent.children);
        a.SetSiblingIndex(-5);
        Assert.Equal([a, b, c], parent.children);
        Assert.Same(b, parent.GetChild(1));
        Assert.Equal(3, parent.childCount);
    }

    [Fact]
    public void Roots_keep_sibling_order_too()
    {
        var a = Node("a");
        var b = Node("b");

        b.SetAsFirstSibling();

        // Compares the whole list, so the test also relies on starting with no other roots.
        Assert.Equal([b.gameObject, a.gameObject], SceneGraph.Roots);
        Assert.Equal(1, a.GetSiblingIndex());
    }

    /// <summary>
    /// The path starts below the object searched from, and each part names a direct child. So "b"
    /// alone finds nothing although b exists deeper down, and a part that fails gives null for the
    /// whole path.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("a/x", null)]
    [InlineData("b", null)]
    [InlineData("a/b/c/d", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        var root = Node("root");
        // Built from the inside out: a goes below root, b below a, and c below b.
        var c = Node("c", Node("b", Node("a", root)));
        // An inactive child is still found by path, unlike with GameObject.Find.
        c.gameObject.SetActive(false);

        Assert.Equal(expected, root.Find(path)?.name);
    }

    [Fact]
    public void Translate_rotate_and_look_at_move_in_world_terms()
    {
        var t = Node("t");

        t.Translate(new Vector3(1, 2, 3));
        t.Rotate(new Vector3(0, 90, 0));
        Approx.Equal(new Vector3(1, 2, 3), t.position);
        Approx.Equal(Vector3.UnitX, t.forward);

        // The target shares x and y with the object and lies 13 units towards -z, so the object
        // must turn round without tilting.
        t.LookAt(new Vector3(1, 2, -10));
        Approx.Equal(-Vector3.UnitZ, t.forward);
        Approx.Equal(Vector3.UnitY, t.up);
    }
}
