/*
 * Runs the monkey driver against InputState for thousands of frames and checks what a reader of
 * that state would see. Each frame calls ReadWindow first, which starts the frame and reports the
 * button up, and then driver.Act, which lays the monkey's input over it. InputState is static, so
 * the constructor, Dispose and Trace reset it to keep one run's input out of the next.
 */
using System.Text;
using Engine.Input;

namespace CandyFactory.Tests.Monkey;

/// <summary>
/// The monkey's input, frame by frame as the window would see it (the reader starts each frame and
/// reports the real, unpressed button): repeatable from a seed, on the screen, and never left pressed.
/// </summary>
public sealed class MonkeyDriverTests : IDisposable
{
    const int Width = 556, Height = 990;

    public MonkeyDriverTests() => InputState.Reset();

    public void Dispose() => InputState.Reset();

    /// <summary>
    /// Must run before driver.Act in each frame: called after it, the false written here would wipe
    /// out the monkey's press.
    /// </summary>
    static void ReadWindow()
    {
        InputState.BeginFrame();
        InputState.SetMouseButton(0, false);
    }

    /// <summary>
    /// Writes the pointer, button, wheel, touches and keys of each frame as one line of text, so
    /// two runs can be compared as strings.
    /// </summary>
    static string Trace(int seed, int frames)
    {
        // Without this reset a second trace would start from the input the first one left behind.
        InputState.Reset();
        var driver = new MonkeyDriver(seed);
        var trace = new StringBuilder();
        for (var i = 0; i < frames; i++)
        {
            ReadWindow();
            driver.Act(Width, Height);
            trace.Append(InputState.mousePosition).Append(InputState.GetMouseButton(0)).Append(InputState.mouseScrollDelta);
            for (var t = 0; t < InputState.touchCount; t++)
                trace.Append(InputState.GetTouch(t));
            foreach (var key in MonkeyKeys.All)
                trace.Append(InputState.GetKey(key) ? key : 0);
            trace.Append('\n');
        }
        return trace.ToString();
    }

    [Fact]
    public void A_seed_gives_the_same_actions_every_time_and_another_seed_other_ones()
    {
        var first = Trace(5, 3000);

        Assert.Equal(first, Trace(5, 3000));
        Assert.NotEqual(first, Trace(6, 3000));
    }

    [Fact]
    public void Every_action_stays_on_the_screen_and_every_press_ends()
    {
        var driver = new MonkeyDriver(11);
        var fingerDown = false;
        // Collects each key seen pressed at any time in the run, for the count at the end.
        var held = new HashSet<int>();
        for (var i = 0; i < 20000; i++)
        {
            ReadWindow();
            driver.Act(Width, Height);
            Assert.InRange(InputState.mousePosition.X, 0f, Width);
            Assert.InRange(InputState.mousePosition.Y, 0f, Height);
            Assert.True(InputState.touchCount <= 1);
            if (InputState.touchCount == 1)
            {
                var touch = InputState.GetTouch(0);
                Assert.InRange(touch.Position.X, 0f, Width);
                Assert.InRange(touch.Position.Y, 0f, Height);
                // A touch may begin only when no finger is down, and any other phase needs one
                // that is.
                Assert.Equal(fingerDown, touch.Phase != TouchPhase.Began);
                // Any phase other than Began or Moved lifts the finger, so the next touch has to
                // start with Began.
                fingerDown = touch.Phase is TouchPhase.Began or TouchPhase.Moved;
            }
            else
                Assert.False(fingerDown, "a finger vanished without an end at frame " + i);
            foreach (var key in MonkeyKeys.All)
            {
                if (InputState.GetKey(key))
                    held.Add(key);
            }
            Assert.False(InputState.GetKey(ShortcutKeys.F11), "F11 would take the window to full screen");
        }
        // The loop can stop in the middle of a press, so the driver must let go before the checks
        // below.
        driver.ReleaseAll();

        Assert.All(MonkeyKeys.All, key => Assert.False(InputState.GetKey(key)));
        Assert.False(InputState.GetMouseButton(0));
        // Over 20000 frames each key has to come up at least once; a key the driver never picks
        // fails here.
        Assert.Equal(MonkeyKeys.All.Length, held.Count);
        var tally = driver.Tally;
        Assert.True(tally.clicks > 0 && tally.drags > 0 && tally.wheels > 0 && tally.keys > 0, tally.ToString());
    }

    [Fact]
    public void A_click_presses_in_one_frame_and_lets_go_at_the_same_point_in_the_next()
    {
        var driver = new MonkeyDriver(3);
        for (var i = 0; i < 2000; i++)
        {
            ReadWindow();
            driver.Act(Width, Height);
            // Frames without a new press are skipped, and only the first press found is examined.
            if (!InputState.GetMouseButtonDown(0))
                continue;
            // Kept now, because the next Act may move the pointer.
            var at = InputState.mousePosition;
            ReadWindow();
            driver.Act(Width, Height);
            Assert.True(InputState.GetMouseButtonUp(0));
            Assert.False(InputState.GetMouseButton(0));
            Assert.Equal(at, InputState.mousePosition);
            return;
        }
        Assert.Fail("no click in 2000 frames");
    }
}
