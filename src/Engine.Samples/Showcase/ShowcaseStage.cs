using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Samples.Showcase.Showcase;

namespace Engine.Samples.Showcase;

/// <summary>The light and the contact-shadow projector every showcase scene stands under.</summary>
internal static class ShowcaseStage
{
    /// <summary>A warm key light from the top-left, a cool ambient, and a projector casting soft shadows over a square of the given half-size.</summary>
    public static void BuildLighting(Transform root, Vector3 projectorAt, float shadowHalfSize)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.53f, 0.68f);
        RenderSettings.ambientGroundColor = new Color(0.52f, 0.46f, 0.48f);
        var sun = Node("Sun", root, new Vector3(0f, 10f, 0f));
        sun.transform.rotation = EulerAngles.LookRotation(new Vector3(0.45f, -1f, 0.25f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.7f;
        var shadow = Node("ContactShadow", root, projectorAt);
        shadow.transform.rotation = EulerAngles.LookRotation(new Vector3(0.3f, -1f, 0f), Vector3.UnitZ);
        var projector = shadow.AddComponent<Projector>();
        projector.orthographicSize = shadowHalfSize;
        projector.farClipPlane = projectorAt.Y + 14f;
        projector.strength = 0.65f;
        projector.softness = 0.5f;
        projector.fadeDistance = 4f;
    }
}
