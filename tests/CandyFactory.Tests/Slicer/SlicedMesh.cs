using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace CandyFactory.Tests.Slicer;

/// <summary>Geometry checks on a mesh as an object shows it: closed surface, volume, bounds.</summary>
static class SlicedMesh
{
    /// <summary>World positions of a mesh's vertices under an object's transform.</summary>
    public static Vector3[] WorldVertices(GameObject obj)
    {
        var mesh = obj.GetComponent<MeshFilter>()!.mesh!;
        var matrix = obj.transform.localToWorldMatrix;
        return mesh.vertices.Select(v => Vector3.Transform(v, matrix)).ToArray();
    }

    /// <summary>
    /// Whether every edge is shared by exactly two triangles, walked in opposite directions
    /// (positions compared, since a cut face has vertices of its own).
    /// </summary>
    public static bool IsClosed(GameObject obj)
    {
        var ids = Weld(WorldVertices(obj));
        var triangles = obj.GetComponent<MeshFilter>()!.mesh!.triangles;
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            for (var j = 0; j < 3; j++)
            {
                var from = ids[triangles[i + j]];
                var to = ids[triangles[i + (j + 1) % 3]];
                if (from != to)
                    edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        return edges.All(e => edges.TryGetValue((e.Key.Item2, e.Key.Item1), out var back) && back == e.Value);
    }

    /// <summary>One id per distinct position: points closer than a thousandth are the same point.</summary>
    static int[] Weld(Vector3[] points)
    {
        var ids = new int[points.Length];
        var distinct = new List<Vector3>();
        for (var i = 0; i < points.Length; i++)
        {
            var found = distinct.FindIndex(p => Vector3.Distance(p, points[i]) < 1e-3f);
            if (found < 0)
            {
                distinct.Add(points[i]);
                found = distinct.Count - 1;
            }
            ids[i] = found;
        }
        return ids;
    }

    /// <summary>The signed volume enclosed (positive when the triangles face outwards as the engine's cube does).</summary>
    public static float Volume(GameObject obj)
    {
        var world = WorldVertices(obj);
        var triangles = obj.GetComponent<MeshFilter>()!.mesh!.triangles;
        var volume = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
            volume += Vector3.Dot(world[triangles[i]], Vector3.Cross(world[triangles[i + 1]], world[triangles[i + 2]])) / 6f;
        return volume;
    }

    /// <summary>The world-space box around the object's vertices.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(GameObject obj)
    {
        var world = WorldVertices(obj);
        return (world.Aggregate(Vector3.Min), world.Aggregate(Vector3.Max));
    }
}
