using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

/// <summary>
/// The factory's soft shadow: on its first frame it gives the projector on its object a mask of its
/// own, drawn by a shadow-caster camera it adds beside the projector, which sees only the caster
/// layers, from the projector's own point of view, in black and white.
/// </summary>
public class ProjectionComponent : Component
{
    /// <summary>Half the height of the projected box, world units.</summary>
    public float mProjectorSize = 23f;

    /// <summary>Side of the shadow mask, pixels.</summary>
    public int mRenderTexSize = 2048;

    /// <summary>Layers whose renderers cast the shadow.</summary>
    public int mLayerCaster = LayerMask.Everything;

    /// <summary>Layers that receive no shadow.</summary>
    public int mLayerIgnoreReceiver = LayerMask.Nothing;

    /// <summary>The projector on this object, taken at the first frame.</summary>
    public Projector? mProjector;

    /// <summary>The camera that draws the mask, made at the first frame.</summary>
    public Camera? mShadowCam;

    /// <summary>The mask, made at the first frame.</summary>
    public RenderTexture? mShadowRT;

    /// <inheritdoc />
    protected override void Start()
    {
        mProjector ??= gameObject.GetComponent<Projector>();
        if (mProjector == null)
        {
            EngineLog.Warning("The shadow on " + gameObject.name + " has no projector; the factory is drawn without it.");
            return;
        }
        var size = Math.Clamp(mRenderTexSize, 16, 4096);
        mShadowRT = new RenderTexture(size, size, 0, RenderTextureFormat.R8)
        {
            name = "ShadowRT",
            antiAliasing = 1,
            filterMode = FilterMode.Bilinear,
            wrapMode = TextureWrapMode.Clamp,
        };
        mProjector.orthographicSize = mProjectorSize;
        mProjector.ignoreLayers = mLayerIgnoreReceiver;
        mProjector.casterLayers = mLayerCaster;
        mProjector.shadowTexture = mShadowRT;

        mShadowCam = gameObject.GetComponent<Camera>() ?? gameObject.AddComponent<Camera>();
        mShadowCam.clearFlags = CameraClearFlags.SolidColor;
        mShadowCam.backgroundColor = new Color(0f, 0f, 0f, 1f);
        mShadowCam.orthographic = true;
        mShadowCam.orthographicSize = mProjectorSize;
        mShadowCam.depth = -100f;
        mShadowCam.nearClipPlane = mProjector.nearClipPlane;
        mShadowCam.farClipPlane = mProjector.farClipPlane;
        mShadowCam.targetTexture = mShadowRT;
        mShadowCam.cullingMask = mLayerCaster;
        mShadowCam.SetReplacementShader(Projector.ShadowCasterShader, "RenderType");
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (mProjector != null && ReferenceEquals(mProjector.shadowTexture, mShadowRT))
            mProjector.shadowTexture = null;
        mShadowRT?.Release();
        mShadowRT = null;
    }
}
