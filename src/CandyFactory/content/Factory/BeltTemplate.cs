using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using static SceneKit;

/// <summary>
/// A conveyor belt running along its local z: a body, a side rail each side, and slats sliding
/// on top by a looping clip (speed 1 moves them at the given units per second). Optionally solid,
/// so packs ride it.
/// </summary>
public static class BeltTemplate
{
    const float SlatSpacing = 0.42f;

    /// <summary>Builds the belt under a parent, its top at local height topY, and returns its animation.</summary>
    public static Animation Build(Transform parent, string name, Vector3 centre, float length, float width, float topY,
        float unitsPerSecond, Material body, Material slat, Material rail, bool solid, bool railsSolid = false)
    {
        var belt = Node(name, parent, centre).transform;
        var thickness = 0.22f;
        Part("Body", SceneMeshes.Block(new Vector3(width, thickness, length), 0.05f), body, belt, new Vector3(0f, topY - thickness / 2f - 0.02f, 0f));
        var railMesh = SceneMeshes.Block(new Vector3(0.08f, 0.18f, length + 0.04f), 0.03f);
        Part("RailLeft", railMesh, rail, belt, new Vector3(-width / 2f - 0.02f, topY + 0.05f, 0f));
        Part("RailRight", railMesh, rail, belt, new Vector3(width / 2f + 0.02f, topY + 0.05f, 0f));
        var legs = Math.Max(2, (int)(length / 2.2f) + 1);
        var legMesh = SceneMeshes.Block(new Vector3(0.12f, topY - thickness, 0.12f), 0.03f);
        for (var i = 0; i < legs; i++)
        {
            var z = -length / 2f + 0.2f + (length - 0.4f) * i / (legs - 1);
            Part("Leg", legMesh, rail, belt, new Vector3(-width / 2f + 0.1f, (topY - thickness) / 2f, z), castShadows: false);
            Part("Leg", legMesh, rail, belt, new Vector3(width / 2f - 0.1f, (topY - thickness) / 2f, z), castShadows: false);
        }
        var slats = Node("Slats", belt, Vector3.Zero).transform;
        var count = Math.Max(1, (int)(length / SlatSpacing));
        var paths = new string[count];
        var slatMesh = SlatMesh(width - 0.06f);
        for (var i = 0; i < count; i++)
        {
            paths[i] = "Slats/S" + i;
            Part("S" + i, slatMesh, slat, slats, Vector3.Zero, castShadows: false);
        }
        // Each pass moves every slat on by one spacing, so the clip lasts one spacing at the belt's speed.
        var clip = ConveyorClips.Create(name, SlatSpacing / Math.Max(0.01f, unitsPerSecond));
        var start = new Vector3(0f, topY, length / 2f - SlatSpacing / 2f);
        ConveyorClips.AddSlats(clip, start, start - new Vector3(0f, 0f, SlatSpacing * count), paths);
        var animation = belt.gameObject.AddComponent<Animation>();
        animation.clip = clip;
        animation.AddClip(clip);
        if (solid)
        {
            var floor = belt.gameObject.AddComponent<BoxCollider>();
            floor.center = new Vector3(0f, topY - thickness / 2f, 0f);
            floor.size = new Vector3(width + 0.2f, thickness, length);
        }
        if (railsSolid)
        {
            AddWall(belt, new Vector3(-width / 2f - 0.05f, topY + 0.2f, 0f), new Vector3(0.1f, 0.4f, length));
            AddWall(belt, new Vector3(width / 2f + 0.05f, topY + 0.2f, 0f), new Vector3(0.1f, 0.4f, length));
        }
        return animation;
    }

    static void AddWall(Transform belt, Vector3 centre, Vector3 size)
    {
        var wall = Node("Guard", belt, centre).AddComponent<BoxCollider>();
        wall.size = size;
    }

    // One slat mesh per width, shared by every belt of that width.
    [Engine.Runtime.ProcessWide("meshes made from constants, the same every boot")]
    static readonly Dictionary<float, Mesh> slatMeshes = [];

    static Mesh SlatMesh(float width)
    {
        if (!slatMeshes.TryGetValue(width, out var mesh))
        {
            mesh = MeshFactory.Cube(new Vector3(width, 0.04f, SlatSpacing * 0.8f));
            slatMeshes.Add(width, mesh);
        }
        return mesh;
    }
}
