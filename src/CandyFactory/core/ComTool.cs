using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Time;

/// <summary>Small helpers the models and scene components share.</summary>
public static partial class ComTool
{
    const float Epsilon = float.Epsilon * 8f;
    const float QuarterTurn = MathF.PI / 2f;

    /// <summary>
    /// The rotation that turns an object at selfPos, whose model faces selfDirection (one of the
    /// six unit axes; anything else counts as forward), towards targetPos with the world up kept
    /// up. A target at the object's own position gives the identity.
    /// </summary>
    public static Quaternion GetLookTarget(Vector3 selfPos, Vector3 targetPos, Vector3 selfDirection)
    {
        var d = targetPos - selfPos;
        if (IsApproximatelyZero(d.X) && IsApproximatelyZero(d.Y) && IsApproximatelyZero(d.Z))
            return Quaternion.Identity;
        if (!float.IsFinite(d.X) || !float.IsFinite(d.Y) || !float.IsFinite(d.Z))
            return Quaternion.Identity;

        var look = LookRotation(d);
        Quaternion modelTurn;
        if (selfDirection == -Vector3.UnitZ)
            modelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        else if (selfDirection == Vector3.UnitY)
            modelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, QuarterTurn);
        else if (selfDirection == -Vector3.UnitY)
            modelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -QuarterTurn);
        else if (selfDirection == -Vector3.UnitX)
            modelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, QuarterTurn);
        else if (selfDirection == Vector3.UnitX)
            modelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -QuarterTurn);
        else
            return look;
        // The model's own turn is applied first, in the object's local frame.
        return look * modelTurn;
    }

    /// <summary>
    /// Whether a world point's screen projection lies inside the screen widened by expandValue pixels
    /// on every side, edges excluded; the depth is not tested. A null camera means the scene's main
    /// camera; with neither the point counts as off screen, after an error line.
    /// </summary>
    public static bool CheckPosInCamera(Vector3 pos, float expandValue, Camera? camera = null)
    {
        camera ??= Camera.main;
        if (camera == null)
        {
            LogClass.ErrLog("CheckPosInCamera: there is no camera to look through", nameof(ComTool));
            return false;
        }
        var screen = camera.WorldToScreenPoint(pos);
        return -expandValue < screen.X && screen.X < Screen.width + expandValue
            && -expandValue < screen.Y && screen.Y < Screen.height + expandValue;
    }

    /// <summary>
    /// Whether today's local calendar date lies after that of a stored moment (ticks; 0 means the
    /// earliest moment). A stored day later than today means the clock was set back: that day's
    /// reset was already given, so it is not given again. A tick count outside the calendar counts
    /// as a different day.
    /// </summary>
    public static bool IsNeedReset(long lastResetDateTick)
    {
        if (lastResetDateTick < DateTime.MinValue.Ticks || lastResetDateTick > DateTime.MaxValue.Ticks)
            return true;
        return new DateTime(lastResetDateTick).Date < WallClock.Now.Date;
    }

    // The rotation taking +z to d and +y as close to the world up as d allows.
    static Quaternion LookRotation(Vector3 d)
    {
        // Scaling first keeps tiny or huge offsets from under- or overflowing the length.
        var largest = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
        var forward = Vector3.Normalize(d / largest);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        Vector3 up;
        if (right.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: the world right stays the object's right.
            up = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitX));
            right = Vector3.Cross(up, forward);
        }
        else
        {
            right = Vector3.Normalize(right);
            up = Vector3.Cross(forward, right);
        }
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    // |c| < max(|c| * 1e-6, 8 * the smallest positive float): only zero and the tiniest denormals.
    static bool IsApproximatelyZero(float c) => MathF.Abs(c) < MathF.Max(MathF.Abs(c) * 1e-6f, Epsilon);
}
