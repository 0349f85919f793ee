/*
 * Checks what a ray cast reports: which collider, at what distance, with which point and normal,
 * and how masks, triggers and range limit it. Tests place colliders along the shared ray or a
 * local one, cast, and compare with distances worked out from the shapes' faces. No test steps the
 * world, so casts must see colliders as soon as they are created, moved or changed.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Ray casts: the nearest hit with its point and normal, layer masks, triggers, distance and moved colliders.</summary>
public sealed class RaycastTests : PhysicsTest
{
    /// <summary>
    /// Starts at the origin, so a hit's distance equals its z. A unit box centred at z = 5 is met
    /// at 4.5.
    /// </summary>
    static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// The nearest box is created second of three, so neither the first nor the last one made is
    /// the right answer.
    /// </summary>
    [Fact]
    public void A_ray_hits_the_nearest_collider_with_its_point_normal_and_distance()
    {
        Box("Far", new Vector3(0f, 0f, 15f), Vector3.One);
        var near = Box("Near", new Vector3(0f, 0f, 5f), Vector3.One, BodyKind.Dynamic);
        Box("Middle", new Vector3(0f, 0f, 10f), Vector3.One);

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var hit));

        Assert.Same(near, hit.gameObject);
        Assert.Same(near.GetComponent<BoxCollider>(), hit.collider);
        Assert.Same(Body(near), hit.rigidbody);
        AssertNear(new Vector3(0f, 0f, 4.5f), hit.point);
        AssertNear(-Vector3.UnitZ, hit.normal);
        Assert.Equal(4.5f, hit.distance, 3);
    }

    /// <summary>
    /// The floor's top is at y = 0, so the point keeps the ray's x and z. The floor has no rigid
    /// body, hence the null.
    /// </summary>
    [Fact]
    public void A_ray_from_above_reports_the_top_face()
    {
        Floor();
        var ray = new Ray(new Vector3(1f, 10f, 2f), new Vector3(0f, -1f, 0f));

        Assert.True(Engine.Physics.Physics.Raycast(ray, out var hit));

        AssertNear(new Vector3(1f, 0f, 2f), hit.point);
        AssertNear(Vector3.UnitY, hit.normal);
        Assert.Null(hit.rigidbody);
    }

    /// <summary>
    /// Near is on layer 3 and Far on layer 4. The masks stand for all layers, all but 3, only 4,
    /// and only 5, where nothing lies.
    /// </summary>
    [Theory]
    [InlineData(~0, "Near")]
    [InlineData(~(1 << 3), "Far")]
    [InlineData(1 << 4, "Far")]
    [InlineData(1 << 5, null)]
    public void A_ray_only_hits_the_layers_of_its_mask(int mask, string? expected)
    {
        Box("Near", new Vector3(0f, 0f, 5f), Vector3.One).layer = 3;
        Box("Far", new Vector3(0f, 0f, 10f), Vector3.One).layer = 4;

        var found = Engine.Physics.Physics.Raycast(AlongZ, out var hit, layerMask: mask);

        Assert.Equal(expected != null, found);
        // On a miss the collider is null, which matches the null expected name.
        Assert.Equal(expected, hit.collider?.name);
    }

    /// <summary>
    /// The trigger stands in front of the solid box, so the name shows whether it was passed
    /// through. UseGlobal follows queriesHitTriggers; the Ignore and Collide rows set that flag the
    /// opposite way to show that they override it.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Solid")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Solid")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Trigger")]
    public void Triggers_are_passed_through_unless_asked_for(QueryTriggerInteraction query, bool globalHits, string expected)
    {
        Box("Trigger", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        Box("Solid", new Vector3(0f, 0f, 6f), Vector3.One);
        Engine.Physics.Physics.queriesHitTriggers = globalHits;

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var hit, queryTriggerInteraction: query));

        Assert.Equal(expected, hit.collider.name);
    }

    /// <summary>
    /// The near face is at 4.5, so a reach of 4.4 falls short and 4.6 gets there.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void A_ray_stops_at_its_distance(float maxDistance, bool found)
    {
        Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.Equal(found, Engine.Physics.Physics.Raycast(AlongZ, out _, maxDistance));
    }

    /// <summary>
    /// The box around the origin spans -1 to 1 on each axis. Neither it nor its far face at z = 1
    /// may be reported.
    /// </summary>
    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_what_lies_beyond()
    {
        Box("Around", Vector3.Zero, new Vector3(2f, 2f, 2f));
        Box("Beyond", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var hit));

        Assert.Equal("Beyond", hit.collider.name);
    }

    [Fact]
    public void Nothing_is_hit_when_no_collider_exists()
    {
        Assert.False(Engine.Physics.Physics.Raycast(AlongZ, out var hit));
        Assert.Null(hit.collider);
    }

    /// <summary>
    /// Each cast follows a transform change directly. Scaled by 4, the half depth is 2, giving 10 -
    /// 2 = 8 and then 20 - 2 = 18. A quarter turn about y swings the long side to x, leaving a half
    /// depth of 0.5 and a distance of 19.5.
    /// </summary>
    [Fact]
    public void A_box_follows_its_object_when_code_moves_scales_and_turns_it()
    {
        var box = Box("Box", new Vector3(0f, 0f, 10f), Vector3.One);

        box.transform.localScale = new Vector3(1f, 1f, 4f);
        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var scaled));
        box.transform.position = new Vector3(0f, 0f, 20f);
        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var moved));
        box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var turned));

        Assert.Equal(8f, scaled.distance, 3);
        Assert.Equal(18f, moved.distance, 3);
        Assert.Equal(19.5f, turned.distance, 3);
    }

    /// <summary>
    /// An offset that ignored the scale would put the centre at 9 and the hit at 8.
    /// </summary>
    [Fact]
    public void A_box_centre_is_in_local_space_and_scales_with_the_object()
    {
        var box = Box("Box", new Vector3(0f, 0f, 10f), Vector3.One);
        box.transform.localScale = new Vector3(2f, 2f, 2f);
        box.GetComponent<BoxCollider>()!.center = new Vector3(0f, 0f, -1f);

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var hit));

        // Centre at z = 10 - 2 = 8, half depth 1.
        Assert.Equal(7f, hit.distance, 3);
    }

    /// <summary>
    /// The vertices run from 0 to 1, so the object's position is the cube's lowest corner, not its
    /// centre. The front face is at z = 10; a collider recentred on the object would be met at 9.5.
    /// </summary>
    [Fact]
    public void A_convex_mesh_collider_stands_where_its_vertices_are()
    {
        var piece = new GameObject("Piece");
        piece.transform.position = new Vector3(-0.5f, -0.5f, 10f);
        var mesh = piece.AddComponent<MeshCollider>();
        mesh.SetVertices(CubeCorners(Vector3.Zero, Vector3.One));

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var hit));

        Assert.Same(mesh, hit.collider);
        Assert.Equal(10f, hit.distance, 3);
        AssertNear(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void A_flat_mesh_collider_falls_back_to_its_bounding_box_with_a_warning()
    {
        var piece = new GameObject("Flat");
        // Capture starts before the collider exists, so a warning raised at any point of its setup
        // is caught.
        using var log = new Tests.Runtime.EngineLogCapture();
        var mesh = piece.AddComponent<MeshCollider>();
        // All four corners lie at z = 5, so the points enclose no volume for a convex shape.
        mesh.SetVertices([new Vector3(-1f, -1f, 5f), new Vector3(1f, -1f, 5f), new Vector3(1f, 1f, 5f), new Vector3(-1f, 1f, 5f)]);

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var hit));

        Assert.Equal(5f, hit.distance, 2);
        Assert.Contains(log.Warnings, w => w.Contains("Flat", StringComparison.Ordinal) && w.Contains("bounding box", StringComparison.Ordinal));
    }

    [Fact]
    public void Sphere_and_capsule_colliders_have_their_radius_and_axis()
    {
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 0f, 5f);
        ball.AddComponent<SphereCollider>().radius = 1f;
        var pill = new GameObject("Pill");
        pill.transform.position = new Vector3(3f, 0f, 5f);
        var capsule = pill.AddComponent<CapsuleCollider>();
        capsule.radius = 0.5f;
        capsule.height = 4f;
        // Direction 0 lays the capsule along x. Upright, it would be met at 7.5 instead of 6.
        capsule.direction = 0;

        var alongX = new Ray(new Vector3(-5f, 0f, 5f), Vector3.UnitX);

        Assert.True(Engine.Physics.Physics.Raycast(AlongZ, out var sphereHit));
        Assert.Equal(4f, sphereHit.distance, 2);
        // The ball lies on the second ray too and would be hit first, at x = -1.
        ball.SetActive(false);
        // Lying along x, the capsule reaches 2 from its centre at x = 3.
        Assert.True(Engine.Physics.Physics.Raycast(alongX, out var capsuleHit));
        Assert.Equal("Pill", capsuleHit.collider.name);
        Assert.Equal(6f, capsuleHit.distance, 2);
    }

    /// <summary>
    /// Lists the eight corners of an axis-aligned box, the four at min.Z first.
    /// </summary>
    static Vector3[] CubeCorners(Vector3 min, Vector3 max) =>
    [
        new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z),
        new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, max.Z),
    ];

    /// <summary>
    /// Allows a distance of 0.002 between the vectors, for points and normals alike.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 2e-3f, "expected " + expected + " but was " + actual);
}
