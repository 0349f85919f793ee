using System.Numerics;

/// <summary>
/// The cutting plane a drag gives: it passes through the hit point and contains the line of sight
/// and the dragged line as seen on screen, so a vertical drag cuts vertically, a horizontal one
/// horizontally, and a drag and its reverse give the same plane.
/// </summary>
public static class CutPlane
{
    const float Epsilon = 0.00001f;

    /// <summary>A vector divided by its length, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > Epsilon ? v / length : Vector3.Zero;
    }

    /// <summary>
    /// The drag's angle in degrees from the screen's up (or down, for a downward drag) direction,
    /// signed so the plane turns the way the drag leans; 0 for a drag of no length.
    /// </summary>
    public static float DragAngle(Vector3 start, Vector3 end)
    {
        var s = end - start;
        var reference = s.Y >= 0f ? Vector3.UnitY : -Vector3.UnitY;
        var scale = MathF.Sqrt(s.LengthSquared() * reference.LengthSquared());
        var theta = scale < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(s, reference) / scale, -1f, 1f)) * 57.29578f;
        if ((s.Y >= 0f && s.X > 0f) || (s.Y < 0f && s.X <= 0f))
            theta = -theta;
        return theta;
    }

    /// <summary>
    /// The view direction, the in-plane up direction and the plane's normal for a hit seen from a
    /// camera and a drag from start to end (screen pixels).
    /// </summary>
    public static (Vector3 Dir, Vector3 Up, Vector3 Normal) FromDrag(Vector3 cameraPosition, Vector3 hitPoint, Vector3 start, Vector3 end)
    {
        var dir = Normalised(hitPoint - cameraPosition);
        var up = Normalised(Vector3.UnitY - dir * Vector3.Dot(Vector3.UnitY, dir));
        var normal = Vector3.Cross(dir, up);
        var radians = DragAngle(start, end) * 0.017453292f;
        up = up * MathF.Cos(radians) + normal * MathF.Sin(radians);
        normal = Vector3.Cross(dir, up);
        return (dir, up, normal);
    }
}
