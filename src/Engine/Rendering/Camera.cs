using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws the layers of its culling mask, seen from its object, into the window or a render
/// texture. Cameras draw in ascending <see cref="depth"/>. Screen space has its origin at the
/// bottom-left, y up, in pixels; viewport space runs from 0 to 1 the same way; the z of a screen
/// or viewport point is the distance in front of the camera (negative behind it).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> enabledCameras = [];
    float fov = 60f;

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => enabledCameras;

    /// <summary>The first enabled camera whose object carries the tag "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in enabledCameras)
            {
                if (camera.gameObject.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    /// <summary>Vertical field of view in degrees (perspective), kept within 0.01 to 179.</summary>
    public float fieldOfView
    {
        get => fov;
        set => fov = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 179f) : fov;
    }

    /// <summary>Whether the camera projects orthographically.</summary>
    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Nearest distance drawn.</summary>
    public float nearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>What is cleared before drawing.</summary>
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The clear colour.</summary>
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The layers this camera draws (bit per layer).</summary>
    public int cullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Drawing order: lower first.</summary>
    public float depth { get; set; }

    /// <summary>Where to draw; null for the window.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>A named shader that replaces every material's while this camera draws, or null.</summary>
    public string? replacementShader { get; private set; }

    /// <summary>The shader tag the replacement is keyed by (kept for the caller; the backend knows its shaders by name).</summary>
    public string? replacementTag { get; private set; }

    /// <summary>Width in pixels of what the camera draws into.</summary>
    public int pixelWidth => targetTexture?.width ?? Screen.width;

    /// <summary>Height in pixels of what the camera draws into.</summary>
    public int pixelHeight => targetTexture?.height ?? Screen.height;

    /// <summary>Width over height.</summary>
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>World to camera space (+z in front of the camera).</summary>
    public Matrix4x4 worldToCameraMatrix => CameraMath.ViewMatrix(transform.position, transform.rotation);

    /// <summary>Camera to world space.</summary>
    public Matrix4x4 cameraToWorldMatrix => CameraMath.InverseViewMatrix(transform.position, transform.rotation);

    /// <summary>Camera space to clip space (see <see cref="CameraMath"/>).</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? CameraMath.Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : CameraMath.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>Draw with a named shader instead of the materials' (the shadow caster pass, for instance).</summary>
    public void SetReplacementShader(string shader, string tag)
    {
        replacementShader = shader;
        replacementTag = tag;
    }

    /// <summary>Draw with the materials' own shading again.</summary>
    public void ResetReplacementShader()
    {
        replacementShader = null;
        replacementTag = null;
    }

    /// <summary>A world point in viewport space (0 to 1, bottom-left origin; z = distance in front).</summary>
    public Vector3 WorldToViewportPoint(Vector3 position) =>
        CameraMath.WorldToViewport(position, worldToCameraMatrix, projectionMatrix);

    /// <summary>A world point in screen pixels (bottom-left origin, y up; z = distance in front).</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at a viewport position, z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position) =>
        CameraMath.ViewportToWorld(position, cameraToWorldMatrix, projectionMatrix, orthographic);

    /// <summary>The world point at a screen position (pixels), z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>Screen pixels to viewport space; z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 position) =>
        new(position.X / pixelWidth, position.Y / pixelHeight, position.Z);

    /// <summary>Viewport space to screen pixels; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 position) =>
        new(position.X * pixelWidth, position.Y * pixelHeight, position.Z);

    /// <summary>The ray from the near plane through a screen position (pixels; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through a screen position in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position, 0f));

    /// <summary>The ray from the near plane through a viewport position (z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var near = MathF.Max(nearClipPlane, orthographic ? nearClipPlane : CameraMath.MinNearPlane);
        var origin = ViewportToWorldPoint(new Vector3(position.X, position.Y, near));
        if (orthographic)
            return new Ray(origin, transform.forward);
        var farther = ViewportToWorldPoint(new Vector3(position.X, position.Y, near + 1f));
        return new Ray(origin, farther - origin);
    }

    /// <summary>Fills the list with the enabled cameras in drawing order (ascending depth; ties keep enabling order).</summary>
    public static void GetCamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in enabledCameras)
        {
            var at = into.Count;
            while (at > 0 && into[at - 1].depth > camera.depth)
                at--;
            into.Insert(at, camera);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => enabledCameras.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => enabledCameras.Remove(this);
}
