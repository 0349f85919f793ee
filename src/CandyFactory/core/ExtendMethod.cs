using Engine.Scene;

/// <summary>
/// Shortcuts on scene objects used all over the scene and window code. The one that reads the
/// sprite table lives with the tables (config/ExtendMethod.Sprites.cs), so core needs no table.
/// </summary>
public static partial class ExtendMethod
{
    /// <summary>The component of type T on the object, added first if it has none.</summary>
    public static T GetOrSetComponent<T>(this GameObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>The component of type T on the transform's object, added first if it has none.</summary>
    public static T GetOrSetComponent<T>(this Transform transform) where T : Component, new() =>
        transform.gameObject.GetOrSetComponent<T>();

    /// <summary>The descendant at a path of names separated by "/", or null after an error line.</summary>
    public static Transform? GetWndTransform(this Transform transform, string path)
    {
        var found = transform.Find(path);
        if (found == null)
            LogClass.ErrLog("GetWndTransform node find path:" + path + " transformName:" + transform.name, nameof(ExtendMethod));
        return found;
    }

    /// <summary>The component T of the descendant at a path, or null when the descendant is missing.</summary>
    public static T? GetWndComponent<T>(this Transform transform, string path) where T : class =>
        transform.GetWndTransform(path)?.gameObject.GetComponent<T>();

    /// <summary>Replaces the local x, keeping y and z.</summary>
    public static void SetLocalPositionX(this Transform transform, float x)
    {
        var p = transform.localPosition;
        transform.localPosition = new System.Numerics.Vector3(x, p.Y, p.Z);
    }

    /// <summary>Replaces the local y, keeping x and z.</summary>
    public static void SetLocalPositionY(this Transform transform, float y)
    {
        var p = transform.localPosition;
        transform.localPosition = new System.Numerics.Vector3(p.X, y, p.Z);
    }

    /// <summary>Replaces the local z, keeping x and y.</summary>
    public static void SetLocalPositionZ(this Transform transform, float z)
    {
        var p = transform.localPosition;
        transform.localPosition = new System.Numerics.Vector3(p.X, p.Y, z);
    }

    /// <summary>Turns the object towards a target object, its model facing selfDirection.</summary>
    public static System.Numerics.Quaternion GetLookTarget(this Transform self, Transform target, System.Numerics.Vector3? selfDirection = null) =>
        ComTool.GetLookTarget(self.position, target.position, selfDirection ?? System.Numerics.Vector3.UnitZ);

    /// <summary>Turns the object towards a target point, its model facing selfDirection.</summary>
    public static System.Numerics.Quaternion GetLookTarget(this Transform self, System.Numerics.Vector3 target, System.Numerics.Vector3? selfDirection = null) =>
        ComTool.GetLookTarget(self.position, target, selfDirection ?? System.Numerics.Vector3.UnitZ);
}
