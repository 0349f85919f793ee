using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// What rides with the camera: the scene's world canvas for the floating labels, and the collect
/// sign with the buff timers, which stand in front of the lens so they stay in view while the
/// camera pans along the workshops.
/// </summary>
public static class HudSigns
{
    /// <summary>How far in front of the lens the collect sign and the timers stand.</summary>
    public const float Distance = 10f;

    /// <summary>Builds the label canvas under the stage and the signs under the camera.</summary>
    public static void Build(Transform stage, Transform eye, Camera camera)
    {
        var labels = new GameObject("WorldCanvas");
        labels.transform.SetParent(stage, false);
        labels.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        var canvas = labels.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldCamera = camera;
        labels.AddComponent<WorldCanvas>();

        var halfHeight = Distance * MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        // A sign unit in front of the lens is as big on screen as a reference pixel of the windows.
        var scale = 2f * halfHeight / 1334f;
        Place(eye, CollectComponent.TemplatePath, new Vector3(0f, -halfHeight + 130f * scale, Distance), scale);
        Place(eye, TimeProgress.TemplatePath, new Vector3(halfHeight * 0.5625f - 130f * scale, halfHeight - 330f * scale, Distance), scale);
    }

    static void Place(Transform eye, string path, Vector3 at, float scale)
    {
        var node = new GameObject(path.Substring(path.LastIndexOf('/') + 1) + "Node");
        node.transform.SetParent(eye, false);
        node.transform.localPosition = at;
        node.transform.localScale = new Vector3(scale);
        var canvas = UI.GenerateWorldCanvas(node.transform, true);
        var sign = Engine.Assets.Templates.Instantiate(path, canvas.transform);
        sign?.SetActive(true);
    }
}
