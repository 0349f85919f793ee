using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;

/// <summary>
/// Cuts a 3D object in two along a plane. The player drags across the screen; the object under the
/// middle of the drag (tagged "cutObj") is cut by the plane through the hit point that contains
/// the line of sight and the dragged line. The object keeps one half, a new object "newObjN" gets
/// the other, and both are closed by a fan over the section. Emits <see cref="Sliced"/>.
/// </summary>
public class CutMode : BaseMonBehaviour
{
    /// <summary>The tag of what may be cut; new halves carry it too.</summary>
    public const string CutTag = "cutObj";

    public Material[] cutMaterial = [];
    public Vector3 _startPos;
    public Vector3 _endPos;
    public Vector3 _hitPos;
    public Vector3 _dir;
    public Vector3 _upDir;
    public Vector3 _planeNormal;
    public Mesh? _mesh;
    public Transform? _hitTrans;
    public MeshFilter? _leftMeshFilter;
    public readonly Vector3[] _triangleTemp = new Vector3[3];
    public readonly float[] _resultTemp = new float[3];
    public readonly MeshHalf _left = new();
    public readonly MeshHalf _right = new();
    public readonly List<Vector3> _rectionVertexs = [];
    public int newObjNum;

    /// <summary>After a cut: the object that kept the left half, and the new object with the right half.</summary>
    public event Action<GameObject, GameObject>? Sliced;

    protected override void Update()
    {
        if (InputState.GetMouseButtonDown(0))
            _startPos = new Vector3(InputState.mousePosition, 0f);
        if (InputState.GetMouseButtonUp(0))
        {
            _endPos = new Vector3(InputState.mousePosition, 0f);
            Ray();
        }
    }

    /// <summary>Finds the object under the middle of the drag, builds the plane and cuts.</summary>
    public void Ray()
    {
        var camera = Camera.main;
        if (camera == null)
            return;
        var middle = (_startPos + _endPos) / 2f;
        if (!Physics.Raycast(camera.ScreenPointToRay(middle), out var hit))
        {
            _mesh = null;
            _hitPos = Vector3.Zero;
            return;
        }
        _hitTrans = hit.transform;
        if (!hit.gameObject.CompareTag(CutTag))
            return;
        EngineLog.Info("我切到了" + hit.gameObject.name);
        cutMaterial = hit.gameObject.GetComponent<MeshRenderer>()?.sharedMaterials ?? [];
        _hitPos = hit.point;
        _leftMeshFilter = hit.gameObject.GetComponent<MeshFilter>();
        _mesh = _leftMeshFilter?.mesh;
        (_dir, _upDir, _planeNormal) = CutPlane.FromDrag(camera.transform.position, hit.point, _startPos, _endPos);
        Cut();
    }

    /// <summary>Cuts this component's own object by a plane of the given normal through the world origin.</summary>
    public void Cut(Plane plane)
    {
        _planeNormal = plane.Normal;
        _hitPos = Vector3.Zero;
        _hitTrans = transform;
        _leftMeshFilter = gameObject.GetComponent<MeshFilter>();
        _mesh = _leftMeshFilter?.mesh;
        cutMaterial = gameObject.GetComponent<MeshRenderer>()?.sharedMaterials ?? [];
        Cut();
    }

    /// <summary>Cuts this object by the horizontal plane through the origin.</summary>
    public void test() => Cut(new Plane(Vector3.UnitY, 0f));

    /// <summary>The cut proper; nothing without a mesh, and nothing when the plane misses the object.</summary>
    public void Cut()
    {
        if (_mesh == null || _hitTrans == null)
            return;
        _left.Clear();
        _right.Clear();
        _rectionVertexs.Clear();
        SplitTriangles(_mesh, _hitTrans);
        if (_rectionVertexs.Count == 0)
        {
            Log("the plane misses " + _hitTrans.name + ": nothing to cut");
            return;
        }
        BuildCaps(_hitTrans);
        GenerateMesh();
    }

    /// <summary>Writes both halves: the left one into the cut object, the right one into a new object.</summary>
    public void GenerateMesh()
    {
        var kept = GenerateLeftMesh();
        var made = GenerateRightMesh();
        if (kept != null)
            Sliced?.Invoke(kept, made);
    }

    /// <summary>The left half replaces the cut object's mesh; its collider follows the new shape.</summary>
    public GameObject? GenerateLeftMesh()
    {
        if (_leftMeshFilter == null)
            return null;
        var mesh = _left.ToMesh("leftMesh");
        _leftMeshFilter.mesh = mesh;
        var owner = _leftMeshFilter.gameObject;
        // A collider kept from before the cut would stay the size of the whole object.
        var collider = owner.GetComponent<MeshCollider>();
        if (collider == null && owner.GetComponent<Collider>() is { } other)
        {
            GameObject.Destroy(other);
            collider = owner.AddComponent<MeshCollider>();
        }
        collider?.SetVertices(mesh.vertices);
        return owner;
    }

    /// <summary>The right half becomes a new object "newObjN" where the cut object stands, as large as it.</summary>
    public GameObject GenerateRightMesh()
    {
        var mesh = _right.ToMesh("rightMesh");
        var made = new GameObject("newObj" + newObjNum) { tag = CutTag };
        var source = _hitTrans!;
        made.transform.SetPositionAndRotation(source.position, source.rotation);
        // The half's vertices are in the cut object's local space: it needs that object's scale.
        made.transform.localScale = source.lossyScale;
        made.AddComponent<MeshFilter>().mesh = mesh;
        made.AddComponent<MeshRenderer>().sharedMaterials = cutMaterial;
        var collider = made.AddComponent<MeshCollider>();
        collider.convex = true;
        collider.SetVertices(mesh.vertices);
        newObjNum += 1;
        return made;
    }

    void SplitTriangles(Mesh mesh, Transform cut)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var indices = mesh.triangles;
        var toWorld = cut.localToWorldMatrix;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            for (var j = 0; j < 3; j++)
            {
                _triangleTemp[j] = Vector3.Transform(vertices[indices[i + j]], toWorld);
                _resultTemp[j] = Vector3.Dot(_planeNormal, _triangleTemp[j] - _hitPos);
            }
            if (_resultTemp[0] >= 0f && _resultTemp[1] >= 0f && _resultTemp[2] >= 0f)
                CopyTriangle(_left, indices, i, vertices, normals);
            else if (_resultTemp[0] <= 0f && _resultTemp[1] <= 0f && _resultTemp[2] <= 0f)
                CopyTriangle(_right, indices, i, vertices, normals);
            else
                SplitTriangle(indices, i, vertices, normals);
        }
    }

    static void CopyTriangle(MeshHalf half, int[] indices, int i, Vector3[] vertices, Vector3[] normals) =>
        half.Triangle(half.Copy(indices[i], vertices, normals), half.Copy(indices[i + 1], vertices, normals), half.Copy(indices[i + 2], vertices, normals));

    void SplitTriangle(int[] indices, int i, Vector3[] vertices, Vector3[] normals)
    {
        var k = LoneCorner(_resultTemp);
        var a = indices[i + k];
        var b = indices[i + (k + 1) % 3];
        var c = indices[i + (k + 2) % 3];
        var s1 = SectionPoint(vertices[a], vertices[b], _resultTemp[k], _resultTemp[(k + 1) % 3]);
        var s2 = SectionPoint(vertices[a], vertices[c], _resultTemp[k], _resultTemp[(k + 2) % 3]);
        _rectionVertexs.Add(s1);
        _rectionVertexs.Add(s2);
        var lone = _resultTemp[k] >= 0f ? _left : _right;
        var rest = lone == _left ? _right : _left;
        var normalA = NormalOf(normals, a);
        var aIndex = lone.Copy(a, vertices, normals);
        lone.Triangle(aIndex, lone.Append(s1, normalA), lone.Append(s2, normalA));
        var bIndex = rest.Copy(b, vertices, normals);
        var cIndex = rest.Copy(c, vertices, normals);
        var s1Index = rest.Append(s1, NormalOf(normals, b));
        var s2Index = rest.Append(s2, NormalOf(normals, c));
        rest.Triangle(s1Index, bIndex, cIndex);
        rest.Triangle(cIndex, s2Index, s1Index);
    }

    /// <summary>The corner alone on its side: the one above the plane when only one is, else the first not above it.</summary>
    public static int LoneCorner(ReadOnlySpan<float> distances)
    {
        var above = 0;
        var aboveIndex = -1;
        for (var j = 0; j < 3; j++)
        {
            if (distances[j] > 0f)
            {
                above++;
                aboveIndex = j;
            }
        }
        if (above == 1)
            return aboveIndex;
        for (var j = 0; j < 3; j++)
        {
            if (distances[j] <= 0f)
                return j;
        }
        return 0;
    }

    /// <summary>
    /// Where the plane crosses the edge from a to b (local space), from the corners' signed
    /// distances: an affine transform keeps ratios along an edge, so this is exact for scaled
    /// objects too.
    /// </summary>
    public static Vector3 SectionPoint(Vector3 a, Vector3 b, float distanceA, float distanceB)
    {
        var t = distanceA / (distanceA - distanceB);
        return a + (b - a) * t;
    }

    void BuildCaps(Transform cut)
    {
        var count = _rectionVertexs.Count;
        var centre = SectionCentre(_rectionVertexs);
        var localNormal = LocalPlaneNormal(cut);
        var leftCentre = _left.Append(centre, -localNormal);
        var rightCentre = _right.Append(centre, localNormal);
        for (var p = 0; p + 1 < count; p += 2)
        {
            var p0 = _rectionVertexs[p];
            var p1 = _rectionVertexs[p + 1];
            var side = Vector3.Dot(localNormal, Vector3.Cross(p0 - centre, p1 - centre));
            var l0 = _left.Append(p0, -localNormal);
            var l1 = _left.Append(p1, -localNormal);
            if (side < 0f)
                _left.Triangle(leftCentre, l0, l1);
            else
                _left.Triangle(leftCentre, l1, l0);
            var r0 = _right.Append(p0, localNormal);
            var r1 = _right.Append(p1, localNormal);
            if (side > 0f)
                _right.Triangle(rightCentre, r0, r1);
            else
                _right.Triangle(rightCentre, r1, r0);
        }
    }

    /// <summary>
    /// The fan's centre: the mean of the section points. (The midpoint of the first and the middle
    /// point can fall on the section's rim — a box cut across two of its faces — and then a fan
    /// triangle is flat and wound the wrong way on one half, which leaves that half open.)
    /// </summary>
    public static Vector3 SectionCentre(List<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var point in points)
            sum += point;
        return sum / points.Count;
    }

    /// <summary>
    /// The plane's normal in the object's local space: the gradient of the signed distance there,
    /// which is the plain inverse rotation when the object is not scaled.
    /// </summary>
    Vector3 LocalPlaneNormal(Transform cut) => CutPlane.Normalised(new Vector3(
        Vector3.Dot(_planeNormal, cut.TransformVector(Vector3.UnitX)),
        Vector3.Dot(_planeNormal, cut.TransformVector(Vector3.UnitY)),
        Vector3.Dot(_planeNormal, cut.TransformVector(Vector3.UnitZ))));

    static Vector3 NormalOf(Vector3[] normals, int index) => index < normals.Length ? normals[index] : Vector3.Zero;
}
