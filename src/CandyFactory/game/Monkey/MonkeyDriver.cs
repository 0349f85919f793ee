using System.Numerics;
using Engine.Input;

/// <summary>
/// Writes random input into <see cref="InputState"/> once a frame, after the window's own input was
/// read: clicks of the left button, finger drags, wheel turns and key presses, each followed by a
/// short pause. Every choice comes from one seeded draw, so a seed always gives the same actions.
/// Drags are fingers rather than a held button because the window reads the real button every frame
/// and would let go of a button held only in the input state.
/// </summary>
public sealed class MonkeyDriver
{
    /// <summary>Most frames of rest between two actions.</summary>
    public const int MaxPause = 12;

    enum Gesture
    {
        Resting,
        Click,
        Drag,
        Key,
    }

    readonly Random random;
    Gesture gesture;
    int frame, length, pause, key;
    Vector2 from, to;

    /// <summary>A driver whose actions follow from <paramref name="seed"/>.</summary>
    public MonkeyDriver(int seed) => random = new Random(seed);

    /// <summary>What has been done so far.</summary>
    public MonkeyTally Tally { get; } = new();

    /// <summary>Writes this frame's input for a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Act(int width, int height)
    {
        if (gesture == Gesture.Resting)
        {
            if (pause-- <= 0)
                Begin(Math.Max(1, width), Math.Max(1, height));
            return;
        }
        frame++;
        switch (gesture)
        {
            case Gesture.Click:
                InputState.SetMousePosition(from);
                InputState.SetMouseButton(0, false);
                Rest();
                break;
            case Gesture.Drag:
                var at = Vector2.Lerp(from, to, frame / (float)length);
                var before = Vector2.Lerp(from, to, (frame - 1) / (float)length);
                var ended = frame >= length;
                InputState.AddTouch(new Touch(0, at, at - before, ended ? TouchPhase.Ended : TouchPhase.Moved));
                if (ended)
                    Rest();
                break;
            default:
                if (frame < length)
                    break;
                InputState.SetKey(key, false);
                Rest();
                break;
        }
    }

    /// <summary>Lets go of a key or the button still held (the run ends mid-action).</summary>
    public void ReleaseAll()
    {
        if (gesture == Gesture.Key)
            InputState.SetKey(key, false);
        if (gesture == Gesture.Click)
            InputState.SetMouseButton(0, false);
        gesture = Gesture.Resting;
    }

    void Begin(int width, int height)
    {
        frame = 0;
        var kind = random.Next(100);
        if (kind < 45)
        {
            from = Point(width, height);
            InputState.SetMousePosition(from);
            InputState.SetMouseButton(0, true);
            gesture = Gesture.Click;
            Tally.clicks++;
        }
        else if (kind < 65)
        {
            from = Point(width, height);
            to = Point(width, height);
            length = random.Next(4, 30);
            InputState.AddTouch(new Touch(0, from, Vector2.Zero, TouchPhase.Began));
            gesture = Gesture.Drag;
            Tally.drags++;
        }
        else if (kind < 77)
        {
            InputState.SetMousePosition(Point(width, height));
            InputState.AddScroll((random.Next(2) == 0 ? -1 : 1) * random.Next(1, 4));
            Tally.wheels++;
            Rest();
        }
        else
        {
            key = MonkeyKeys.All[random.Next(MonkeyKeys.All.Length)];
            length = random.Next(1, 20);
            InputState.SetKey(key, true);
            gesture = Gesture.Key;
            Tally.keys++;
        }
    }

    void Rest()
    {
        gesture = Gesture.Resting;
        pause = random.Next(1, MaxPause + 1);
    }

    Vector2 Point(int width, int height) => new(random.Next(width), random.Next(height));
}
