using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>The floating gold label and the guide's finger.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// The "+gold" label: a world canvas turned to the camera, the node that pops and rises, and the text in
    /// gold with a dark outline, at the signs' scale.
    /// </summary>
    public static GameObject FloatingLabel()
    {
        var root = new GameObject("LbText");
        root.SetActive(false);
        root.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        // A canvas of its own: a widget keeps to its canvas's plane, and the label faces the camera.
        root.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var move = new GameObject("MoveNode");
        move.transform.SetParent(root.transform, false);
        move.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        var holder = new GameObject("lb");
        holder.transform.SetParent(move.transform, false);
        holder.AddComponent<RectTransform>().sizeDelta = new Vector2(360f, 80f);
        holder.transform.localScale = new Vector3(SceneWidgetKit.WorldUnitsPerWidget * 1.6f);
        var text = holder.AddComponent<Text>();
        text.text = "+";
        text.fontSize = 52;
        text.color = Color.FromHex("#FFC83D");
        text.alignment = TextAnchor.MiddleCenter;
        text.outline = true;
        text.effectColor = WindowWidgets.Cocoa.WithAlpha(0.6f);
        text.effectDistance = new Vector2(3f, -3f);
        text.raycastTarget = false;
        var label = root.AddComponent<TextComponent>();
        label.lb = text;
        label.MoveNode = move.transform;
        label.color = text.color;
        return root;
    }

    /// <summary>The size of the finger's picture; the signs show it at a tenth or a fifth.</summary>
    public const float FingerSize = 900f;

    /// <summary>
    /// The guide finger: its picture, tip at the root's point, on a rectangle that lets taps
    /// through, bobbing towards what it points at.
    /// </summary>
    public static GameObject Finger()
    {
        var root = new GameObject("Finger");
        root.SetActive(false);
        root.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        var holder = new GameObject("hand");
        holder.transform.SetParent(root.transform, false);
        var hand = holder.AddComponent<RectTransform>();
        hand.sizeDelta = new Vector2(FingerSize, FingerSize);
        // The picture's tip is at its top-left corner: that corner goes on the root's point.
        hand.pivot = new Vector2(0.1f, 0.9f);
        var image = holder.AddComponent<Image>();
        image.sprite = new Engine.Assets.SpriteRef(PicturePaths.Finger);
        image.color = Color.white;
        image.raycastTarget = false;
        holder.AddComponent<FingerBob>().reach = FingerSize * 0.12f;
        return root;
    }
}
