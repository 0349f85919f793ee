using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Image = Engine.UI.Image;

/// <summary>Two signs on world canvases above the showcase diorama, a near one and a far one, facing the camera.</summary>
internal static class WorldSigns
{
    public static void Build()
    {
        Sign("Near", new Vector3(-1.2f, 2.2f, 0f), "#6BCB77");
        Sign("Far", new Vector3(1.5f, 2.5f, 4f), "#9B5DE5");
    }

    static void Sign(string name, Vector3 position, string colour)
    {
        var go = new GameObject("Sign " + name, typeof(RectTransform));
        go.transform.position = position;
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        go.transform.rotation = Camera.main!.transform.rotation;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(260f, 110f);
        var plate = go.AddComponent<Image>();
        plate.color = Color.FromHex(colour);
        plate.cornerRadius = 30f;
        var labelObject = new GameObject("lb_" + name.ToLowerInvariant(), typeof(RectTransform));
        labelObject.transform.SetParent(go.transform, false);
        // Inside the plate's rounded corners, so only the plate and the letters lie in the label's rectangle.
        var labelRect = labelObject.GetComponent<RectTransform>()!;
        labelRect.StretchToParent();
        labelRect.offsetMin = new Vector2(30f, 22f);
        labelRect.offsetMax = new Vector2(-30f, -22f);
        var label = labelObject.AddComponent<Text>();
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.text = name + " Lv.12";
        label.fontSize = 44;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
    }
}
