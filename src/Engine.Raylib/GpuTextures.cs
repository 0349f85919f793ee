using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Pictures for materials (image files, or pictures drawn in code and registered by name) and the
/// GPU side of the engine's render textures. A picture that cannot be loaded is reported once and
/// drawn as plain white, so the material's colour still shows.
/// Render textures are stored upside down (OpenGL's bottom-left origin): draw them back with a
/// negative source height.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    readonly Dictionary<string, Texture2D> pictures = new(StringComparer.Ordinal);
    readonly HashSet<string> owned = new(StringComparer.Ordinal);
    readonly Dictionary<RenderTexture, Target> targets = new(ReferenceEqualityComparer.Instance);
    readonly List<RenderTexture> released = [];

    /// <summary>raylib's 1x1 white texture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Makes a picture drawn in code available under a name (a material's texturePath); the texture stays the caller's.</summary>
    public void Register(string name, Texture2D texture) => pictures[name] = texture;

    /// <summary>The picture of a material's texture path: registered, else loaded from the file once.</summary>
    public Texture2D GetPicture(string path)
    {
        if (pictures.TryGetValue(path, out var texture))
            return texture;
        texture = White;
        if (File.Exists(path))
        {
            var loaded = RL.LoadTexture(path);
            if (loaded.Id != 0)
            {
                texture = loaded;
                owned.Add(path);
                RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            }
        }
        if (texture.Id == White.Id)
            EngineLog.Warning("The picture \"" + path + "\" could not be loaded: the material is drawn without it.");
        pictures[path] = texture;
        return texture;
    }

    /// <summary>
    /// The GPU target of a render texture, created or rebuilt to its current size; false once
    /// released. A precise target keeps half-float colour (shadow masks need it).
    /// </summary>
    public bool TryGetTarget(RenderTexture texture, out RenderTexture2D target, bool precise = false)
    {
        target = default;
        if (targets.TryGetValue(texture, out var entry) && entry.Version == texture.Version && entry.Precise == precise)
        {
            target = entry.Gpu;
            return !texture.IsReleased;
        }
        if (entry.Gpu.Id != 0)
            RL.UnloadRenderTexture(entry.Gpu);
        targets.Remove(texture);
        if (texture.IsReleased)
            return false;
        target = precise ? FloatTarget.Load(texture.width, texture.height) : RL.LoadRenderTexture(texture.width, texture.height);
        if (target.Id == 0)
        {
            EngineLog.Error("The render texture " + texture + " could not be created.");
            texture.Release();
            return false;
        }
        // A new target holds whatever the driver left there: start from transparent black.
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        RL.EndTextureMode();
        RL.SetTextureFilter(target.Texture, texture.filterMode == Rendering.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(target.Texture, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        targets[texture] = new Target(target, texture.Version, precise);
        return true;
    }

    /// <summary>Frees the targets of released render textures.</summary>
    internal void Sweep()
    {
        foreach (var (texture, entry) in targets)
        {
            if (texture.IsReleased)
            {
                RL.UnloadRenderTexture(entry.Gpu);
                released.Add(texture);
            }
        }
        foreach (var texture in released)
            targets.Remove(texture);
        released.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var path in owned)
            RL.UnloadTexture(pictures[path]);
        owned.Clear();
        pictures.Clear();
        foreach (var entry in targets.Values)
            RL.UnloadRenderTexture(entry.Gpu);
        targets.Clear();
    }

    readonly record struct Target(RenderTexture2D Gpu, int Version, bool Precise);
}
