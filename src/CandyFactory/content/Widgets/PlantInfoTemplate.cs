using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using W = WindowWidgets;

/// <summary>
/// The workshop sign: a cream panel with the level, five stars, a lemon level bar and the gold per
/// second, over a green level-up button with a coin and its price; at the top level an orange
/// reset button takes its place, and a small ribbon tells a staged-up workshop.
/// </summary>
public static class PlantInfoTemplate
{
    /// <summary>The sign's size in widget units.</summary>
    public static readonly Vector2 Size = new(400f, 250f);

    /// <summary>Builds the sign, inactive until it stands on its canvas.</summary>
    public static GameObject Build()
    {
        var root = SceneWidgetKit.Root("PlantInfoComponent", Size);
        root.SetActive(false);
        var panel = W.Panel(root.transform, "panel", new Vector2(400f, 170f), new Vector2(0f, 40f), W.Cream, W.Shade(W.Tangerine, 0.85f), 26f).transform;
        var level = W.Label(panel, "lb_level", "1", 40, W.Cocoa, new Vector2(150f, 56f), new Vector2(-110f, 44f), TextAnchor.MiddleLeft);
        var stars = SceneWidgetKit.Stars(panel, new Vector2(80f, 46f), 38f);
        var progress = SceneWidgetKit.Bar(panel, "progress", new Vector2(360f, 26f), new Vector2(0f, 2f), W.Lemon);
        var speed = SceneWidgetKit.IconLabel(panel, "lb_speed", PicturePaths.Gold, "0", 34, SceneWidgetKit.GoldShade, new Vector2(330f, 48f), new Vector2(0f, -46f));
        var resetBadge = W.Picture(panel, "nd_reset", new Vector2(76f, 34f), new Vector2(160f, 88f), W.Grape, 17f);
        W.Label(resetBadge.transform, "lb_stage", "★2", 24, Color.white, new Vector2(76f, 34f), Vector2.Zero);
        resetBadge.gameObject.SetActive(false);

        var levelButton = SceneWidgetKit.PriceButton(root.transform, "btn_Level", W.Lime, new Vector2(300f, 92f), new Vector2(0f, -76f), out var cost, out var face, out var wait);
        var resetButton = SceneWidgetKit.CaptionButton(root.transform, "btn_Reset", "", W.Tangerine, new Vector2(300f, 92f), new Vector2(0f, -76f), 38);
        resetButton.gameObject.SetActive(false);

        var sparkle = new GameObject("LevelUpSparkle");
        sparkle.transform.SetParent(root.transform, false);
        // The sign stands at a hundredth of a unit per widget unit; the sparkle keeps world sizes.
        sparkle.transform.localPosition = new Vector3(0f, -60f, -20f);
        sparkle.transform.localScale = new Vector3(SceneWidgetKit.WorldUnitsPerWidget > 0f ? 1f / SceneWidgetKit.WorldUnitsPerWidget : 1f);
        var particle = sparkle.AddComponent<Engine.Particles.ParticleSystem>();
        ParticlePresets.Sparkles(particle);

        var sign = root.AddComponent<PlantInfoComponent>();
        sign.lb_level = level;
        sign.Star = stars;
        sign.progress = progress;
        sign.lb_speed = speed;
        sign.nd_reset = resetBadge.gameObject;
        sign.btn_Level = levelButton;
        sign.lb_levelCost = cost;
        sign.lb_wait = wait;
        sign.levelFace = face;
        sign.levelColor = W.Lime;
        sign.btn_Reset = resetButton;
        sign.lb_content = resetButton.transform.Find("caption")!.gameObject.GetComponent<Text>();
        sign.particle = particle;
        sign.addBtnListenerList.Add(levelButton);
        sign.addBtnListenerList.Add(resetButton);
        return root;
    }
}
