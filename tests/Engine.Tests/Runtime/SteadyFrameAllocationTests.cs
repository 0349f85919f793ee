/*
 * Measures the managed memory allocated by a busy but steady scene and requires it to be zero.
 * BuildScene creates the objects and calls Begin on a TweenDriver, whose Update then starts new
 * tweens each frame on the next box and icon in turn. The test runs warm-up frames first, so that
 * first-use allocations are over, and then reads the thread's allocation counter around a second
 * batch.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Runtime;

/// <summary>
/// Once warmed up, a busy frame allocates nothing: tweens and sequences started and finished every
/// frame, widget fades, clips playing, a canvas laid out and routed, routines waiting. The
/// benchmarks measure the cost; these tests only hold the line at zero bytes.
/// </summary>
public sealed class SteadyFrameAllocationTests : EngineTest
{
    /// <summary>
    /// At 60 frames a second a box comes round again after 40 frames, about 0.67 s. Its 0.3 s
    /// tweens, some 18 frames long, have ended by then, so tweens never pile up on one box.
    /// </summary>
    const int Boxes = 40;
    const float FrameSeconds = 1f / 60f;

    /// <summary>Starts tweens on its boxes and widgets every frame, the way lines and windows do.</summary>
    sealed class TweenDriver : Component
    {
        static readonly Vector3 Punch = new(1.2f, 1f, 1.2f);
        /// <summary>
        /// Shared by each pass of the coroutine; creating the wait inside the loop would itself
        /// allocate and fail the test.
        /// </summary>
        static readonly WaitForSeconds Pause = new(0.1f);

        public readonly Transform[] boxes = new Transform[Boxes];
        public readonly Image[] images = new Image[Boxes];
        public int completed;
        Action? onComplete;
        int next;

        /// <summary>
        /// Must run before the first Update, which uses the callback. The delegate is created once
        /// here because a capturing lambda written in Update would allocate every frame.
        /// </summary>
        public void Begin()
        {
            onComplete = () => completed++;
            StartCoroutine(Ticking());
        }

        protected internal override void Update()
        {
            // Two new tweens, a sequence and a fade every frame, each living about 20 frames.
            var box = boxes[next];
            // The previous round left the box at x = 3, so without this the move would have no
            // distance to cover. The icon's colour is restored below for the same reason, as its
            // fade ended at alpha 0.
            box.localPosition = Vector3.Zero;
            box.DOLocalMoveX(3f, 0.3f).SetEase(Ease.InOutQuad).OnComplete(onComplete!);
            Tweens.Sequence()
                .Append(box.DOScale(Punch, 0.15f))
                .Append(box.DOScale(Vector3.One, 0.15f))
                .AppendCallback(onComplete!);
            var image = images[next];
            image.color = Color.white;
            image.DOFade(0f, 0.3f);
            next = (next + 1) % Boxes;
        }

        /// <summary>
        /// Alternates a one-frame wait with a timed one, so both kinds of waiting are exercised
        /// inside the measured frames.
        /// </summary>
        IEnumerator Ticking()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }

    /// <summary>
    /// The curve's path matches the child named Roller that BuildScene puts under each line.
    /// </summary>
    static readonly AnimationClip Spin = new AnimationClip("Spin", 1f)
        .SetEulerCurve("Roller", CurveInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1f, new Vector3(0f, 0f, 360f)))
        .AddEvent(0.5f, "half");

    static TweenDriver BuildScene()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>();
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        var driver = new GameObject("Driver").AddComponent<TweenDriver>();
        for (var i = 0; i < Boxes; i++)
        {
            driver.boxes[i] = new GameObject("Box" + i).transform;
            var icon = new GameObject("Icon" + i, typeof(RectTransform));
            icon.transform.SetParent(canvas.transform, false);
            icon.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(i * 10f, 0f);
            driver.images[i] = icon.AddComponent<Image>();
        }
        var label = new GameObject("Label", typeof(RectTransform));
        label.transform.SetParent(canvas.transform, false);
        label.AddComponent<Text>().text = "Gold 1.5K";
        for (var i = 0; i < 3; i++)
        {
            var line = new GameObject("Line" + i);
            new GameObject("Roller").transform.SetParent(line.transform, false);
            line.AddComponent<Engine.Animation.Animation>().clip = Spin;
        }
        // Comes after the loop has filled both arrays, which Update indexes without checking.
        driver.Begin();
        return driver;
    }

    [Fact]
    public void A_warm_frame_of_tweens_fades_clips_widgets_and_routines_allocates_nothing()
    {
        var driver = BuildScene();
        // 120 frames take the driver through all 40 boxes three times, so each one has been used
        // before measuring starts.
        Frames(120, FrameSeconds);

        // A running total for this thread only: garbage collection doesn't lower it and work on
        // other threads doesn't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120, FrameSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success, since a scene where nothing ran would allocate nothing
        // too. Each frame adds up to two completions, one from the move and one from the sequence;
        // the count includes the warm-up.
        Assert.True(driver.completed > 100, "the tweens ran to their ends: " + driver.completed);
        Assert.Equal(0, allocated);
    }
}
