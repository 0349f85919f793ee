using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// What rides with the camera: the scene's world canvas for the floating labels, and the buff
/// timers, which stand in front of the lens so they stay in view while the camera pans along the
/// workshops.
/// </summary>
public static class HudSigns
{
    /// <summary>How far in front of the lens the timers stand.</summary>
    public const float Distance = 10f;

    /// <summary>Builds the label canvas under the stage and the signs under the camera.</summary>
    public static void Build(Transform stage, Transform eye, Camera camera)
    {
        // Each label is a world canvas of its own, turned to the camera; this only holds them.
        var labels = new GameObject("WorldCanvas");
        labels.transform.SetParent(stage, false);
        labels.AddComponent<WorldCanvas>().ShowCamera = camera;

        // The collect sign is the main screen's; the buff timers ride here, at the left under the
        // player bar, clear of the menu buttons on the right, the factory's name and the gift tips below.
        Place(eye, camera, TimeProgress.TemplatePath, new Vector2(-375f + 16f + TimeProgressTemplate.Size.X / 2f, 667f - 150f - TimeProgressTemplate.Size.Y / 2f));

        // The shower of coins in front of the lens when gold is collected by hand.
        var shower = new GameObject("CameraGold");
        shower.transform.SetParent(eye, false);
        shower.transform.localPosition = new Vector3(0f, -1.2f, 6f);
        shower.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var particle = shower.AddComponent<Engine.Particles.ParticleSystem>();
        ParticlePresets.CoinBurst(particle);
        shower.AddComponent<CameraGold>().particle = particle;
    }

    static void Place(Transform eye, Camera camera, string path, Vector2 reference)
    {
        var node = new GameObject(path.Substring(path.LastIndexOf('/') + 1) + "Node");
        node.transform.SetParent(eye, false);
        var anchor = node.AddComponent<LensAnchor>();
        anchor.lens = camera;
        anchor.distance = Distance;
        anchor.reference = reference;
        anchor.Follow();
        var canvas = UI.GenerateWorldCanvas(node.transform, true);
        var sign = Engine.Assets.Templates.Instantiate(path, canvas.transform);
        sign?.SetActive(true);
    }
}
