using System.Numerics;
using Engine.Animation;

/// <summary>
/// Builds the looping clip of a conveyor: rollers that turn and belt slats that slide and wrap
/// round, so the whole belt runs at the speed of one playback state (the production line sets it
/// every frame; 0 stops the belt where it stands). The clip drives only the named objects.
/// </summary>
public static class ConveyorClips
{
    /// <summary>An empty looping clip of the given name and length, to add rollers and slats to.</summary>
    public static AnimationClip Create(string name, float length = 1f) => new(name, length, WrapMode.Loop);

    /// <summary>
    /// Turns every roller a number of whole turns per pass about its own x axis, at constant speed.
    /// A roller object is a pivot: put its mesh in a child turned to lie along x.
    /// </summary>
    public static AnimationClip AddRollers(AnimationClip clip, float turnsPerPass, params string[] rollerPaths)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var end = new Vector3(360f * turnsPerPass, 0f, 0f);
        foreach (var path in rollerPaths)
            clip.SetEulerCurve(path, CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(clip.length, end));
        return clip;
    }

    /// <summary>
    /// Slides slats evenly spaced from one local position towards another at constant speed. Over
    /// one pass every slat moves on by one spacing, into the place of the next one; when the pass
    /// starts again they are all back in their first places, which look the same, so the belt seems
    /// endless: the slat at the end goes out and one comes in at the start.
    /// </summary>
    public static AnimationClip AddSlats(AnimationClip clip, Vector3 start, Vector3 end, params string[] slatPaths)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var count = slatPaths.Length;
        for (var i = 0; i < count; i++)
        {
            var from = Vector3.Lerp(start, end, (float)i / count);
            var to = Vector3.Lerp(start, end, (float)(i + 1) / count);
            clip.SetPositionCurve(slatPaths[i], CurveInterpolation.Linear, new Vector3Key(0f, from), new Vector3Key(clip.length, to));
        }
        return clip;
    }
}
