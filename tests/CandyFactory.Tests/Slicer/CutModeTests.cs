/*
 * Tests the cutting of meshes from the small calculations up to a mouse drag in a scene. CutPlane
 * turns two screen points and an eye position into a plane, and CutMode splits the mesh along a
 * plane, leaving one half on the object and putting the other on a new object named newObj plus a
 * running number. CuttableCube builds the object most cuts work on, and SlicedMesh measures
 * volume, bounds and closedness of the pieces in world space.
 */
using System.Numerics;
using CandyFactory.Tests.Game;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;

namespace CandyFactory.Tests.Slicer;

public sealed class CutModeTests : ColdGame
{
    /// <summary>
    /// The angle is measured from the vertical, as minus the arctangent of dx over dy: dx 200 and
    /// dy -200 give 45, a level drag gives -90. A drag of no length must give 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 100f, 300f, 0f)]
    [InlineData(100f, 200f, 300f, 200f, -90f)]
    [InlineData(100f, 200f, 100f, 200f, 0f)]
    [InlineData(100f, 300f, 300f, 100f, 45f)]
    public void The_drag_angle_leans_the_way_the_drag_does(float x0, float y0, float x1, float y1, float expected) =>
        Assert.Equal(expected, CutPlane.DragAngle(new Vector3(x0, y0, 0f), new Vector3(x1, y1, 0f)), 3);

    [Fact]
    public void A_drag_and_its_reverse_give_the_same_plane()
    {
        var eye = new Vector3(0f, 5f, -5f);
        var a = new Vector3(120f, 80f, 0f);
        var b = new Vector3(260f, 310f, 0f);

        var forward = CutPlane.FromDrag(eye, Vector3.Zero, a, b).Normal;
        var back = CutPlane.FromDrag(eye, Vector3.Zero, b, a).Normal;

        // Reversing the drag may flip the normal, and a normal and its opposite describe the same
        // plane, so only the size of the dot product counts.
        Assert.True(MathF.Abs(Vector3.Dot(forward, back)) > 0.9999f);
        // The eye looks at the origin, so -eye is the line of sight; a plane containing it has a
        // normal at right angles to it.
        Assert.True(MathF.Abs(Vector3.Dot(forward, Vector3.Normalize(-eye))) < 1e-5f, "the plane contains the line of sight");
    }

    /// <summary>
    /// The values are signed distances of a triangle's corners from the plane. Zero counts with the
    /// negative side: in 0.5, 0, -0.5 corner 0 is alone, and in 0, -1, 1 it is corner 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, -0.5f, 0)]
    [InlineData(0.2f, 0.3f, -0.1f, 2)]
    [InlineData(-0.2f, 0.3f, -0.1f, 1)]
    [InlineData(0f, -1f, 1f, 2)]
    public void The_lone_corner_is_the_one_alone_on_its_side(float d0, float d1, float d2, int expected) =>
        Assert.Equal(expected, CutMode.LoneCorner([d0, d1, d2]));

    /// <summary>
    /// The last two arguments are the distances of the two ends. With 0.5 and 0 the crossing lies
    /// at 0.5 / (0.5 - 0) = 1 along the edge, so the result must equal the second end exactly,
    /// without tolerance.
    /// </summary>
    [Fact]
    public void A_section_point_on_an_edge_through_a_corner_is_that_corner() =>
        Assert.Equal(new Vector3(0f, 1f, 0f), CutMode.SectionPoint(new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f), 0.5f, 0f));

    [Fact]
    public void A_unit_cube_cut_through_its_middle_gives_two_closed_halves_of_half_the_volume()
    {
        var (cube, cutter) = CuttableCube(Vector3.Zero, Vector3.One);
        var whole = SlicedMesh.Volume(cube);

        // Cuts along the plane y = 0. The bounds below show the sides: the object keeps the part
        // above and newObj0 gets the part below.
        cutter.test();

        var made = GameObject.Find("newObj0")!;
        Assert.NotNull(made);
        Assert.Equal(CutMode.CutTag, made.tag);
        Assert.Equal(whole / 2f, SlicedMesh.Volume(cube), 4);
        Assert.Equal(whole / 2f, SlicedMesh.Volume(made), 4);
        Assert.True(SlicedMesh.IsClosed(cube), "the kept half is closed");
        Assert.True(SlicedMesh.IsClosed(made), "the new half is closed");
        Assert.Equal(0f, SlicedMesh.Bounds(cube).Min.Y, 4);
        Assert.Equal(0f, SlicedMesh.Bounds(made).Max.Y, 4);
    }

    [Fact]
    public void Cutting_twice_names_the_new_halves_in_turn_and_the_pieces_stay_closed()
    {
        var (cube, cutter) = CuttableCube(Vector3.Zero, Vector3.One);

        cutter.test();
        // Slightly turned, so the plane does not run exactly along an edge of the first cut face
        // (an edge lying in the plane is not a section edge: a drag never lines up that exactly).
        cutter.Cut(new Plane(Vector3.Normalize(new Vector3(1f, 0f, 0.1f)), 0f));

        var second = GameObject.Find("newObj1")!;
        Assert.NotNull(second);
        Assert.Equal(2, cutter.newObjNum);
        Assert.True(SlicedMesh.IsClosed(cube) && SlicedMesh.IsClosed(second));
        // The second plane contains the vertical axis through the cube's centre, so despite its
        // turn it halves the remaining 0.5 into 0.25.
        Assert.Equal(0.25f, MathF.Abs(SlicedMesh.Volume(cube)), 4);
    }

    [Fact]
    public void A_plane_that_misses_the_object_changes_nothing()
    {
        // At height 5 the unit cube spans 4.5 to 5.5, clear of the plane y = 0 that test() uses.
        var (cube, cutter) = CuttableCube(new Vector3(0f, 5f, 0f), Vector3.One);
        var before = cube.GetComponent<MeshFilter>()!.mesh;

        cutter.test();

        // The same mesh instance must still be there; an equal copy would mean that the object had
        // been rebuilt.
        Assert.Same(before, cube.GetComponent<MeshFilter>()!.mesh);
        Assert.Null(GameObject.Find("newObj0"));
        Assert.Equal(0, cutter.newObjNum);
    }

    [Fact]
    public void A_scaled_turned_object_is_cut_where_the_plane_meets_it_and_its_halves_cover_it()
    {
        var (box, cutter) = CuttableCube(new Vector3(0.3f, 0.2f, 0f), new Vector3(2f, 1f, 3f));
        // Scale, turn and offset together make the object's space differ from the world's, so a
        // plane applied without conversion would cut in the wrong place.
        box.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
        var (min, max) = SlicedMesh.Bounds(box);
        var whole = SlicedMesh.Volume(box);

        cutter.Cut(new Plane(Vector3.UnitX, 0f));

        var made = GameObject.Find("newObj0")!;
        var kept = SlicedMesh.Bounds(box);
        var other = SlicedMesh.Bounds(made);
        // The side the normal points to stays on the object, and the other goes to the new one.
        Assert.Equal(0f, kept.Min.X, 3);
        Assert.Equal(0f, other.Max.X, 3);
        // The two boxes joined must match the box before the cut, and the volumes must add up, so
        // no part is lost or moved.
        AssertClose(min, Vector3.Min(kept.Min, other.Min));
        AssertClose(max, Vector3.Max(kept.Max, other.Max));
        Assert.Equal(whole, SlicedMesh.Volume(box) + SlicedMesh.Volume(made), 3);
        Assert.True(SlicedMesh.IsClosed(box), "kept closed");
        Assert.True(SlicedMesh.IsClosed(made), "made closed");
    }

    [Fact]
    public void The_kept_half_gets_a_collider_of_its_new_shape()
    {
        var (cube, cutter) = CuttableCube(Vector3.Zero, Vector3.One);
        cube.AddComponent<BoxCollider>();

        cutter.test();

        // The box would still have the uncut shape, so it has to give way to a mesh collider with
        // as many vertices as the new mesh.
        Assert.Null(cube.GetComponent<BoxCollider>());
        var collider = cube.GetComponent<MeshCollider>()!;
        Assert.Equal(cube.GetComponent<MeshFilter>()!.mesh!.vertexCount, collider.vertexCount);
        Assert.True(GameObject.Find("newObj0")!.GetComponent<MeshCollider>()!.vertexCount > 0);
    }

    [Theory]
    [InlineData(CutMode.CutTag, true)]
    [InlineData("Untagged", false)]
    public void A_drag_across_an_object_cuts_it_only_when_it_is_tagged(string tag, bool cut)
    {
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 0f, -6f);
        var camera = eye.AddComponent<Camera>();
        var (cube, own) = CuttableCube(Vector3.Zero, Vector3.One);
        // CuttableCube puts a cutter on the cube itself. It is removed so that only the knife
        // answers the drag and its count can be trusted.
        GameObject.Destroy(own);
        cube.tag = tag;
        // The collider is added in both cases, which leaves the tag as the only difference between
        // them.
        cube.AddComponent<MeshCollider>().SetVertices(cube.GetComponent<MeshFilter>()!.mesh!.vertices);
        var cutter = new GameObject("Knife").AddComponent<CutMode>();
        var centre = camera.WorldToScreenPoint(Vector3.Zero);

        Mouse(new Vector2(centre.X, centre.Y - 80f), true);
        Mouse(new Vector2(centre.X, centre.Y + 80f), false);

        Assert.Equal(cut, GameObject.Find("newObj0") != null);
        Assert.Equal(cut ? 1 : 0, cutter.newObjNum);
        if (cut)
        {
            Assert.True(SlicedMesh.IsClosed(cube));
            Assert.True(MathF.Abs(cutter._planeNormal.Y) < 1e-4f, "a vertical drag cuts vertically");
        }
    }

    static void Mouse(Vector2 position, bool held)
    {
        // BeginFrame has to come before the new state is set, and the step after it, so each call
        // is one frame of input.
        InputState.BeginFrame();
        InputState.SetMousePosition(position);
        InputState.SetMouseButton(0, held);
        GameLoop.Step(0.02f);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);

    /// <summary>
    /// The tag lets a drag cut the cube. The returned cutter sits on the cube, so test() and Cut
    /// act on that object.
    /// </summary>
    static (GameObject Cube, CutMode Cutter) CuttableCube(Vector3 position, Vector3 scale)
    {
        var cube = new GameObject("Cube") { tag = CutMode.CutTag };
        cube.transform.position = position;
        cube.transform.localScale = scale;
        cube.AddComponent<MeshFilter>().mesh = MeshFactory.Cube();
        cube.AddComponent<MeshRenderer>().sharedMaterial = new Material("Candy", Color.white);
        return (cube, cube.AddComponent<CutMode>());
    }
}
