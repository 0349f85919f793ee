/*
 * Builds the loading picture, which has to work before the language table is there, so its texts
 * are literals instead of keys. Build works from back to front: the backdrop, the bubbles, the
 * logo panel with its candy and coins, then the progress bar and the loading line. Candy draws the
 * sweet from plain rounded shapes around a given point. The UILoading component is added last and
 * is given nothing but its layer.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The loading picture: a blush backdrop with soft candy bubbles, the game's title on a cherry
/// ribbon over a wrapped candy, the coin and the diamond, and a "Loading..." line.
/// </summary>
public static class UILoadingTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UILoading");
        // The backdrop is stretched over the root and made first, so that what follows lies in
        // front of it.
        var back = WindowWidgets.Stretch(root.transform, "bg").gameObject.AddComponent<Image>();
        back.color = WindowWidgets.Blush;
        var t = root.transform;
        // The last number is the corner radius; at half the side, as with 230 for 460, the square
        // becomes a disc. The other bubbles keep the same ratio, so change size and radius
        // together.
        WindowWidgets.Picture(t, "bubble_mint", new Vector2(460f, 460f), new Vector2(-280f, 540f), Color.FromHex("#DDF6EE"), 230f);
        WindowWidgets.Picture(t, "bubble_lilac", new Vector2(320f, 320f), new Vector2(300f, 380f), WindowWidgets.Lilac, 160f);
        WindowWidgets.Picture(t, "bubble_lemon", new Vector2(420f, 420f), new Vector2(270f, -600f), WindowWidgets.Lemon.WithAlpha(0.35f), 210f);
        WindowWidgets.Picture(t, "bubble_cream", new Vector2(260f, 260f), new Vector2(-300f, -420f), WindowWidgets.Cream, 130f);

        var panel = WindowWidgets.Panel(t, "logo", new Vector2(580f, 420f), new Vector2(0f, 140f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Cherry, 0.85f), 36f).transform;
        WindowWidgets.Picture(panel, "ribbon_edge", new Vector2(540f, 120f), new Vector2(0f, 196f), WindowWidgets.Shade(WindowWidgets.Cherry, 0.7f), 40f);
        WindowWidgets.Picture(panel, "ribbon", new Vector2(540f, 120f), new Vector2(0f, 204f), WindowWidgets.Cherry, 40f);
        WindowWidgets.Label(panel, "lb_title", "CANDY FACTORY", 58, Color.white, new Vector2(520f, 110f), new Vector2(0f, 204f));
        // Drawn before the coin and the diamond, which overlap the lower corners of the wrapper
        // ends and should lie in front.
        Candy(panel, new Vector2(0f, -10f));
        WindowWidgets.Picture(panel, "gold", new Vector2(112f, 112f), new Vector2(-196f, -116f), Color.white, 48f, PicturePaths.Gold);
        WindowWidgets.Picture(panel, "diamond", new Vector2(104f, 104f), new Vector2(196f, -116f), Color.white, 22f, PicturePaths.Diamond);

        WindowWidgets.Picture(t, "track", new Vector2(460f, 34f), new Vector2(0f, -330f), WindowWidgets.Shade(WindowWidgets.Blush, 0.85f), 17f);
        // 10 units smaller than the track both ways and on the same centre, so a rim of 5 shows
        // all round.
        var bar = WindowWidgets.Picture(t, "bar", new Vector2(450f, 24f), new Vector2(0f, -330f), WindowWidgets.Lime, 12f);
        // The fill amount counts only for a Filled image; at 0.6, filling horizontally, 270 of the
        // bar's 450 units show.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.6f;
        // Shown before the language table is read, so its one word cannot come from it.
        WindowWidgets.Label(t, "lb_loading", "Loading...", 40, WindowWidgets.Cocoa, new Vector2(500f, 70f), new Vector2(0f, -400f));

        var window = root.AddComponent<UILoading>();
        window.layer = UILayer.TOP;
        return root;
    }

    /// <summary>A wrapped candy: two lemon wrapper ends with pleats, a tangerine body with a gloss.</summary>
    static void Candy(Transform parent, Vector2 at)
    {
        // The side factor mirrors the wrapper: its ends centre on -120 and 120, and the pleats on
        // -135 and 135. The vertical offsets are not multiplied, so both ends sit level.
        foreach (var side in new[] { -1f, 1f })
        {
            WindowWidgets.Picture(parent, "wrap_edge", new Vector2(90f, 130f), at + new Vector2(side * 120f, -5f), WindowWidgets.Shade(WindowWidgets.Lemon, 0.8f), 30f);
            // An end reaches from 75 to 165 units off the middle and the body to 95, so 20 units
            // are tucked behind the body and no gap shows between them.
            WindowWidgets.Picture(parent, "wrap", new Vector2(90f, 130f), at + new Vector2(side * 120f, 0f), WindowWidgets.Lemon, 30f);
            WindowWidgets.Picture(parent, "pleat", new Vector2(8f, 90f), at + new Vector2(side * 135f, 0f), WindowWidgets.Shade(WindowWidgets.Lemon, 0.85f), 4f);
        }
        WindowWidgets.Picture(parent, "body_edge", new Vector2(190f, 170f), at + new Vector2(0f, -6f), WindowWidgets.Shade(WindowWidgets.Tangerine, 0.78f), 85f);
        // The body comes after the wrapper ends to cover their inner edges, and before the gloss
        // and spark, which would otherwise vanish behind it. Its radius of 85 is half its height,
        // which rounds the sides fully.
        WindowWidgets.Picture(parent, "body", new Vector2(190f, 170f), at, WindowWidgets.Tangerine, 85f);
        WindowWidgets.Picture(parent, "gloss", new Vector2(90f, 30f), at + new Vector2(-28f, 46f), Color.white.WithAlpha(0.5f), 15f);
        WindowWidgets.Picture(parent, "spark", new Vector2(22f, 22f), at + new Vector2(48f, 40f), Color.white.WithAlpha(0.6f), 11f);
    }
}
