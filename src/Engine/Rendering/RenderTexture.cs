namespace Engine.Rendering;

/// <summary>
/// A texture a camera draws into instead of the window. It is only a description: the window
/// backend creates the pixels on first use and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>Largest side accepted; bigger requests are clamped.</summary>
    public const int MaxSize = 8192;

    int widthValue;
    int heightValue;

    /// <summary>A render texture of the given size in pixels (clamped to 1 .. <see cref="MaxSize"/>).</summary>
    public RenderTexture(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        widthValue = ClampSize(width);
        heightValue = ClampSize(height);
        this.depth = depth;
        this.format = format;
    }

    /// <summary>A name for logs.</summary>
    public string name { get; set; } = "RenderTexture";

    /// <summary>Width in pixels.</summary>
    public int width
    {
        get => widthValue;
        set
        {
            var v = ClampSize(value);
            if (v == widthValue)
                return;
            widthValue = v;
            Version++;
        }
    }

    /// <summary>Height in pixels.</summary>
    public int height
    {
        get => heightValue;
        set
        {
            var v = ClampSize(value);
            if (v == heightValue)
                return;
            heightValue = v;
            Version++;
        }
    }

    /// <summary>Depth buffer bits (0: none). The backend always keeps a depth buffer so cameras can sort their meshes.</summary>
    public int depth { get; }

    /// <summary>The pixel layout asked for.</summary>
    public RenderTextureFormat format { get; }

    /// <summary>Sampling between pixels.</summary>
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>What shows outside the edges.</summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Multisampling wish (1: none); the backend draws render textures without multisampling.</summary>
    public int antiAliasing { get; set; } = 1;

    /// <summary>Bumped when the size changes, so the backend rebuilds the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Whether <see cref="Release"/> was called: the backend frees the pixels and draws into it no more.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Frees the pixels (the backend does so on its next frame).</summary>
    public void Release()
    {
        IsReleased = true;
        Version++;
    }

    /// <inheritdoc />
    public override string ToString() => name + " " + width + "x" + height;

    static int ClampSize(int size) => Math.Clamp(size, 1, MaxSize);
}
