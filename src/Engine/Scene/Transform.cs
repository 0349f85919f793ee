using System.Numerics;

namespace Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among its
/// siblings. World space: +y up, +z forward, +x right; Euler angles in degrees applied about z, then x,
/// then y. World values are cached and recomputed when this or a parent transform changes.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> childList = [];
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool worldDirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    /// <summary>The scene object of this transform.</summary>
    public GameObject gameObject { get; }

    /// <summary>The object's name.</summary>
    public string name => gameObject.name;

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The topmost ancestor (this transform for a root).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent != null)
                t = t.parent;
            return t;
        }
    }

    /// <summary>The children in sibling (drawing) order.</summary>
    public IReadOnlyList<Transform> children => childList;

    /// <summary>Number of children.</summary>
    public int childCount => childList.Count;

    /// <summary>Incremented on every change of this transform or a parent's: renderers use it to skip work.</summary>
    public int Version { get; private set; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles (degrees, z then x then y) of the local rotation.</summary>
    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Euler angles (degrees) of the world rotation.</summary>
    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>The scale the object has in the world, ignoring skew from rotated parents.</summary>
    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    /// <summary>The matrix taking local points to world points (row vectors, System.Numerics order).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return worldMatrix;
        }
    }

    /// <summary>The object's +x axis in world space.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The object's +y axis in world space.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>The object's +z axis in world space.</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Turns a local point into a world point.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    /// <summary>Turns a world point into a local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>Turns a local direction into a world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    /// <summary>Turns a world direction into a local direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Turns a local vector into a world vector (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    /// <summary>Moves the transform by a world-space offset.</summary>
    public void Translate(Vector3 offset) => position += offset;

    /// <summary>Rotates by Euler angles (degrees) about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation *= EulerAngles.ToQuaternion(eulerDegrees);

    /// <summary>Turns the forward axis towards a world point, keeping world up.</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var d = worldPoint - position;
        if (d.LengthSquared() > 1e-12f)
            rotation = EulerAngles.LookRotation(d, Vector3.UnitY);
    }

    /// <summary>The child at a sibling index.</summary>
    public Transform GetChild(int index) => childList[index];

    /// <summary>The first direct child with this name, or a descendant by a path "a/b/c"; null when missing.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.childList)
            {
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Whether this transform is the given one or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>Places the transform under a new parent (null: a root), keeping its world pose by default.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException("A transform cannot become a child of its own descendant: " + name);
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;
        if (parent != null)
            parent.childList.Remove(this);
        else
            SceneGraph.RemoveRoot(gameObject);
        parent = newParent;
        if (newParent != null)
            newParent.childList.Add(this);
        else
            SceneGraph.AddRoot(gameObject);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        if (wasActive != gameObject.activeInHierarchy)
            SceneGraph.RefreshHierarchy(gameObject);
    }

    /// <summary>The transform's index among its siblings.</summary>
    public int GetSiblingIndex() => parent?.childList.IndexOf(this) ?? SceneGraph.RootIndex(gameObject);

    /// <summary>Moves the transform to a sibling index (later siblings draw on top).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = parent?.childList;
        if (list == null)
        {
            SceneGraph.SetRootIndex(gameObject, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the transform to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Sets world position and rotation in one go.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    void MarkDirty()
    {
        Version++;
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in childList)
            child.MarkDirty();
    }

    void UpdateWorld()
    {
        if (!worldDirty)
            return;
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent == null)
        {
            worldMatrix = local;
            worldRotation = localRot;
        }
        else
        {
            worldMatrix = local * parent.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.rotation * localRot);
        }
        worldDirty = false;
    }
}
