/*
 * Assembles a page of sample widgets entirely in code, out of the small builders imported from
 * GalleryKit. Build makes the canvas object with its components, stretches a background over it,
 * centres a page node of the reference size, and then adds the dots, the header and five panels.
 * Every section method receives its parent and places its children by fixed offsets, so moving a
 * panel carries its content along. Fills and Fades also register images and groups with the one
 * GalleryMotion on the canvas object, which therefore has to exist before they run. The click
 * counter lives in a closure, so each built gallery counts on its own.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using static Engine.Samples.Gallery.GalleryKit;
using Image = Engine.UI.Image;

namespace Engine.Samples.Gallery;

/// <summary>
/// The widget gallery: one screen canvas at the 750 x 1334 reference showing every widget in every
/// state, for looking at and for screenshot tests. Buttons in their four states (normal, hovered,
/// pressed, disabled) beside live ones, bars and dials filling in every direction, texts in sizes,
/// alignments, wrapping, truncation and colour tags, a scroll view of 200 rows, and groups fading.
/// The hovered and pressed samples are held in their state; every other button answers the mouse.
/// </summary>
public static class Gallery
{
    /// <summary>Name of the gallery's canvas object.</summary>
    public const string CanvasName = "Gallery_Canvas";

    /// <summary>The gallery's Chinese sample (words of the game's language table), for the font to load.</summary>
    public const string ChineseSample = "满级 · 重置 · 已经达到最高等级";

    /// <summary>Texts beyond Latin that the gallery shows: hand them to the window's font.</summary>
    public static IReadOnlyList<string> SampleTexts { get; } = [ChineseSample];

    /// <summary>Builds the gallery in the current scene and returns its canvas object (a canvas drawer must be among the window's overlays to see it).</summary>
    public static GameObject Build()
    {
        var go = new GameObject(CanvasName, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 0;
        var scaler = go.AddComponent<CanvasScaler>();
        // The whole reference page always fits; a wider or taller window shows more background.
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        go.AddComponent<GraphicRaycaster>();
        // Added before the panels because Fills and Fades put their moving parts into its lists
        // and fields while they build.
        var motion = go.AddComponent<GalleryMotion>();

        // The background hangs on the canvas object and not on the page, so it also covers
        // whatever the window shows beyond the reference page.
        Paint(Fill(go.transform, "Background"), GalleryPalette.Cream, 0f);
        var page = Node(go.transform, "Page", new Vector2(0.5f, 0.5f), CanvasScaler.DefaultReferenceResolution, Vector2.Zero);
        Dots(page.transform);
        Header(page.transform);
        // The panels are laid out by hand from the page's top left corner, y going down. Each row
        // starts 30 below the end of the one before: 162 + 262 = 424, and Fills starts at 454. The
        // width of 702 leaves 24 on either side of the 750 page, and the last row ends at 1018 +
        // 300 = 1318 of 1334. Changing one height means moving every row below it.
        Buttons(Panel(page.transform, "Buttons", GalleryPalette.Lime, new Vector2(24f, -162f), new Vector2(702f, 262f)));
        Fills(Panel(page.transform, "Fills", GalleryPalette.Sky, new Vector2(24f, -454f), new Vector2(702f, 222f)), motion);
        Texts(Panel(page.transform, "Texts", GalleryPalette.Grape, new Vector2(24f, -706f), new Vector2(702f, 282f)));
        GalleryList.Build(Panel(page.transform, "List", GalleryPalette.Tangerine, new Vector2(24f, -1018f), new Vector2(440f, 300f)));
        // Shares the last row with the list: that one ends at 24 + 440 = 464, and this one runs
        // from 482 to 726, the right edge of the wide panels.
        Fades(Panel(page.transform, "Fades", GalleryPalette.Cherry, new Vector2(482f, -1018f), new Vector2(244f, 300f)), motion);
        return go;
    }

    static void Dots(Transform page)
    {
        // Soft candy dots behind the panels, so the background is not a flat sheet.
        Color[] colors = [GalleryPalette.Blush, GalleryPalette.Mint, GalleryPalette.Lilac, GalleryPalette.Blush, GalleryPalette.Mint];
        // Offsets from the page's centre, paired by index with the colours, so both arrays need
        // the same length. Some dots reach past the page: 350 + 110 = 460, while half the page is
        // 375.
        Vector2[] places = [new(-330f, 560f), new(340f, 420f), new(-350f, -80f), new(350f, -430f), new(-300f, -640f)];
        for (var i = 0; i < places.Length; i++)
            Paint(Node(page, "Dot", new Vector2(0.5f, 0.5f), new Vector2(220f, 220f), places[i]), colors[i], 110f);
    }

    static void Header(Transform page)
    {
        // Anchor and pivot both sit at the top centre, so the ribbon hangs 24 below the page's top
        // edge and ends at 24 + 112 = 136, clear of the first panel at 162.
        var ribbon = Node(page, "Header", new Vector2(0.5f, 1f), new Vector2(640f, 112f), new Vector2(0f, -24f), new Vector2(0.5f, 1f));
        var shadow = Fill(ribbon.transform, "Shadow");
        shadow.anchoredPosition = new Vector2(0f, -8f);
        Paint(shadow, GalleryPalette.Ink.WithAlpha(0.18f), 40f);
        Paint(Fill(ribbon.transform, "Edge"), GalleryPalette.Shade(GalleryPalette.Cherry, 0.25f), 40f);
        var face = Fill(ribbon.transform, "Face");
        // Raising the face's bottom edge by 8 leaves a strip of the darker edge visible beneath
        // it, which gives the ribbon its thickness. The edge must be added before the face, or it
        // would cover it.
        face.offsetMin = new Vector2(0f, 8f);
        Paint(face, GalleryPalette.Cherry, 40f);
        var shine = Node(face.transform, "Shine", new Vector2(0.5f, 1f), new Vector2(600f, 40f), new Vector2(0f, -6f), new Vector2(0.5f, 1f));
        Paint(shine, Color.white.WithAlpha(0.25f), 20f);
        var title = Node(face.transform, "lb_title", new Vector2(0.5f, 0.5f), new Vector2(620f, 60f), new Vector2(0f, 12f));
        Label(title, "Candy Toolkit", 48, Color.white, TextAnchor.MiddleCenter, true);
        var subtitle = Node(face.transform, "lb_subtitle", new Vector2(0.5f, 0.5f), new Vector2(620f, 32f), new Vector2(0f, -30f));
        Label(subtitle, "every widget · every state", 24, GalleryPalette.Light(GalleryPalette.Cherry, 0.8f));
    }

    static void Buttons(RectTransform body)
    {
        var top = new Vector2(0f, 1f);
        (string text, SelectionState? state, Color color)[] samples =
        [
            ("Normal", null, GalleryPalette.Lime),
            ("Hover", SelectionState.Highlighted, GalleryPalette.Lime),
            ("Pressed", SelectionState.Pressed, GalleryPalette.Lime),
            ("Disabled", null, GalleryPalette.Lime),
        ];
        // Paired by index with the samples above; a new sample needs a caption here too.
        string[] captions = ["live", "hovered", "pressed", "interactable off"];
        for (var i = 0; i < samples.Length; i++)
        {
            // The step of 168 is the button's 152 plus a gap of 16, so the four start at 20, 188,
            // 356 and 524 and the last ends at 676, inside the 702 wide panel. A null state leaves
            // the button live.
            var button = FatButton(body.transform, "btn_" + samples[i].text, samples[i].text, samples[i].color, top,
                new Vector2(152f, 84f), new Vector2(20f + (i * 168f), -48f), 28, samples[i].state);
            // With the pivot at the top left, the position given above means the button's top left
            // corner. The captions count on it: their centre of 96 is 20 plus half of 152.
            button.GetComponent<RectTransform>()!.pivot = top;
            // Only the last sample is switched off. Its look comes from this flag and not from a
            // held state, which is why its state above is null.
            button.interactable = i != 3;
            Caption(body.transform, new Vector2(96f + (i * 168f), -146f), captions[i]);
        }
        var clicks = Node(body.transform, "lb_clicks", top, new Vector2(210f, 40f), new Vector2(472f, -196f), top);
        var counter = Label(clicks, "Clicked 0×", 26, GalleryPalette.Ink, TextAnchor.MiddleLeft);
        var count = 0;
        var buy = FatButton(body.transform, "btn_levelup", "Level up ×1", GalleryPalette.Lime, top, new Vector2(220f, 72f), new Vector2(20f, -178f), 28);
        buy.GetComponent<RectTransform>()!.pivot = top;
        // The lambda captures the local count, which lives as long as the listener does. It is
        // raised before it is written, so the first click shows 1.
        buy.AddListener(() => counter.text = "Clicked " + (++count).ToString(System.Globalization.CultureInfo.InvariantCulture) + "×");
        var reward = FatButton(body.transform, "btn_reward", "Reward", GalleryPalette.Tangerine, top, new Vector2(100f, 72f), new Vector2(252f, -178f), 26);
        reward.GetComponent<RectTransform>()!.pivot = top;
        var advert = FatButton(body.transform, "btn_advert", "► Ad", GalleryPalette.Grape, top, new Vector2(100f, 72f), new Vector2(362f, -178f), 26);
        advert.GetComponent<RectTransform>()!.pivot = top;
    }

    static void Caption(Transform parent, Vector2 centre, string text)
    {
        // The anchor is the parent's top left corner but the pivot is the middle, so the caller
        // passes the caption's centre.
        var rect = Node(parent, "lb_caption", new Vector2(0f, 1f), new Vector2(160f, 28f), centre, new Vector2(0.5f, 0.5f));
        Label(rect, text, 22, GalleryPalette.Light(GalleryPalette.Ink, 0.3f));
    }

    static void Fills(RectTransform body, GalleryMotion motion)
    {
        var top = new Vector2(0f, 1f);
        (string label, float amount, Color color, FillOrigin origin)[] bars =
        [
            ("Level 12", 0.25f, GalleryPalette.Lime, FillOrigin.Left),
            ("Boost", 0.6f, GalleryPalette.Gold, FillOrigin.Left),
            ("From the right", 0.8f, GalleryPalette.Sky, FillOrigin.Right),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            var y = -40f - (i * 44f);
            Label(Node(body.transform, "lb_bar", top, new Vector2(170f, 40f), new Vector2(20f, y), top), bars[i].label, 22, GalleryPalette.Ink, TextAnchor.MiddleLeft);
            // Four lower than its label's top: a bar 32 high is then centred in the label's 40.
            var bar = Node(body.transform, "Bar", top, new Vector2(210f, 32f), new Vector2(190f, y - 4f), top);
            var fill = Bar(bar, bars[i].color, FillMethod.Horizontal, bars[i].origin, bars[i].amount, 17f);
            // Only the middle bar moves; the other two keep the amounts in the table.
            if (i == 1)
                motion.breathingFills.Add(fill);
        }
        var grow = Node(body.transform, "Growing", top, new Vector2(520f, 34f), new Vector2(20f, -176f), top);
        Label(grow, "Fills move: bars breathe, the dial counts", 22, GalleryPalette.Light(GalleryPalette.Ink, 0.3f), TextAnchor.MiddleLeft);
        for (var i = 0; i < 4; i++)
        {
            var column = Node(body.transform, "Column", top, new Vector2(26f, 126f), new Vector2(420f + (i * 34f), -40f), top);
            // The amounts climb from 0.3 to 0.9 in steps of 0.2, and the last column fills
            // downwards from its top.
            var fill = Bar(column, i % 2 == 0 ? GalleryPalette.Cherry : GalleryPalette.Grape, FillMethod.Vertical, i == 3 ? FillOrigin.Top : FillOrigin.Bottom, 0.3f + (i * 0.2f), 13f);
            motion.breathingFills.Add(fill);
        }
        var dial = Node(body.transform, "Dial", top, new Vector2(104f, 104f), new Vector2(618f, -18f), new Vector2(0.5f, 1f));
        Paint(Fill(dial.transform, "Track"), GalleryPalette.Ink.WithAlpha(0.14f), 52f);
        // The radii follow the insets to keep true circles: 104 less 4 on each side is 96, so 48;
        // the hole is 104 less 40, 64, so 32. The hole is added after the ring to cover its
        // middle, leaving a band 16 wide.
        var ring = Paint(Fill(dial.transform, "Ring", 4f), GalleryPalette.Diamond, 48f);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        ring.fillAmount = 0.75f;
        Paint(Fill(dial.transform, "Hole", 20f), Color.white, 32f);
        motion.dial = ring;
        // The text matches the ring's starting amount of 0.75. It is added after the hole so that
        // it stays visible on top.
        motion.dialLabel = Label(Fill(dial.transform, "lb_percent"), "75%", 26, GalleryPalette.Ink);
        var wedge = Node(body.transform, "Wedge", top, new Vector2(48f, 48f), new Vector2(618f, -156f), new Vector2(0.5f, 0.5f));
        Paint(Fill(wedge.transform, "Track"), GalleryPalette.Ink.WithAlpha(0.14f), 24f);
        // Without a hole the radial fill shows as a pie slice. It runs anticlockwise and is not
        // handed to the motion component, unlike the dial.
        var timer = Paint(Fill(wedge.transform, "Timer"), GalleryPalette.Tangerine, 24f);
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillOrigin = FillOrigin.Top;
        timer.fillClockwise = false;
        timer.fillAmount = 0.4f;
    }

    static void Texts(RectTransform body)
    {
        var top = new Vector2(0f, 1f);
        int[] sizes = [22, 30, 44, 60];
        var x = 20f;
        foreach (var size in sizes)
        {
            // An estimate of the sample's width that grows with the font size: size 22 gets 56.2
            // and size 60 gets 136. Since x advances by this width plus 24, the samples start at
            // 20, 100.2, 197.2 and 323.6.
            var width = (size * 2.1f) + 10f;
            var sample = Label(Node(body.transform, "lb_size", top, new Vector2(width, 70f), new Vector2(x, -40f), top), "Aa" + size.ToString(System.Globalization.CultureInfo.InvariantCulture), size, GalleryPalette.Ink, TextAnchor.LowerLeft);
            // Keeps a sample on one line even where the estimated width turns out too narrow for
            // the font.
            sample.horizontalOverflow = HorizontalWrapMode.Overflow;
            x += width + 24f;
        }
        (TextAnchor anchor, string text)[] aligned = [(TextAnchor.UpperLeft, "Left"), (TextAnchor.MiddleCenter, "Centre"), (TextAnchor.LowerRight, "Right")];
        for (var i = 0; i < aligned.Length; i++)
        {
            var box = Node(body.transform, "Box", top, new Vector2(136f, 70f), new Vector2(20f + (i * 146f), -122f), top);
            Paint(box, GalleryPalette.Lilac, 12f);
            Label(Fill(box.transform, "lb_aligned", 8f), aligned[i].text, 24, GalleryPalette.Ink, aligned[i].anchor);
        }
        var wrap = Node(body.transform, "Wrapped", top, new Vector2(220f, 130f), new Vector2(462f, -118f), top);
        Paint(wrap, GalleryPalette.Mint, 12f);
        // The inset of 10 leaves the text 200 by 110, deliberately too little for this sentence,
        // so both wrapping and cutting off can be seen.
        var paragraph = Label(Fill(wrap.transform, "lb_wrapped", 10f),
            "Long lines wrap at spaces inside their box, and the lines that do not fit are cut off at the bottom edge of it.",
            22, GalleryPalette.Ink, TextAnchor.UpperLeft);
        paragraph.lineSpacing = 0.95f;
        var rich = Node(body.transform, "Rich", top, new Vector2(430f, 40f), new Vector2(20f, -204f), top);
        Label(rich, "Earn <color=#E89B0C>1.5K</color> gold <color=#E8475F>×2</color> for <color=#4D96FF>30 s</color>", 26, GalleryPalette.Ink, TextAnchor.MiddleLeft);
        var signs = Node(body.transform, "Signs", top, new Vector2(430f, 30f), new Vector2(20f, -238f), top);
        Label(signs, "× ∨ % € £ ¥ ← ↑ → ↓ ★ ✓ …", 22, GalleryPalette.Light(GalleryPalette.Ink, 0.2f), TextAnchor.MiddleLeft);
        var chinese = Node(body.transform, "lb_chinese", top, new Vector2(330f, 40f), new Vector2(350f, -234f), top);
        var chineseLabel = Label(chinese, ChineseSample, 30, GalleryPalette.Grape, TextAnchor.MiddleRight);
        // Twelve full-width characters at size 30 take roughly 360, more than the box's 330, so
        // the line would wrap without this.
        chineseLabel.horizontalOverflow = HorizontalWrapMode.Overflow;
    }

    static void Fades(RectTransform body, GalleryMotion motion)
    {
        Color[] colors = [GalleryPalette.Cherry, GalleryPalette.Lemon, GalleryPalette.Sky];
        for (var i = 0; i < colors.Length; i++)
        {
            var candy = Node(body.transform, "Candy", new Vector2(0.5f, 1f), new Vector2(64f, 64f), new Vector2(-72f + (i * 72f), -86f), new Vector2(0.5f, 0.5f));
            // The group sits on the candy's node, so one alpha fades the wrapper, sweet and shine
            // together.
            motion.fades.Add(candy.gameObject.AddComponent<CanvasGroup>());
            Paint(Fill(candy.transform, "Wrapper"), GalleryPalette.Shade(colors[i], 0.2f), 20f);
            Paint(Fill(candy.transform, "Sweet", 5f), colors[i], 16f);
            Paint(Node(candy.transform, "Shine", new Vector2(0.3f, 0.7f), new Vector2(18f, 12f), Vector2.Zero, new Vector2(0.5f, 0.5f)), Color.white.WithAlpha(0.6f), 6f);
        }
        var toast = Node(body.transform, "Toast", new Vector2(0.5f, 0f), new Vector2(210f, 66f), new Vector2(0f, 96f), new Vector2(0.5f, 0.5f));
        var group = toast.gameObject.AddComponent<CanvasGroup>();
        // Lets the pointer through to whatever lies beneath the toast, however visible it is at
        // the moment.
        group.blocksRaycasts = false;
        motion.fades.Add(group);
        Paint(toast, GalleryPalette.Ink.WithAlpha(0.85f), 33f);
        Label(Fill(toast.transform, "lb_toast", 6f), "Not much cash", 24, Color.white);
        var still = Node(body.transform, "Half", new Vector2(0.5f, 0f), new Vector2(210f, 44f), new Vector2(0f, 34f), new Vector2(0.5f, 0.5f));
        // Not added to the fades, so it stays at half opacity as a still reference beside the
        // moving groups.
        still.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Paint(still, GalleryPalette.Lime, 22f);
        Label(Fill(still.transform, "lb_half"), "opacity 50%", 22, Color.white);
    }
}
