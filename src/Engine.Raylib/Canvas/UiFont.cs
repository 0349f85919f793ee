using Engine.Diagnostics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Canvas;

/// <summary>
/// The font every widget text is drawn and measured with: the bold sans face found through
/// fontconfig, with Chinese characters from a Chinese face when the machine has one, and raylib's
/// own small font when no face can be loaded. Faces are rasterised once at <see cref="BaseSize"/>
/// pixels with mipmaps and trilinear filtering, so small labels stay smooth and big numbers sharp.
/// Only the characters asked for are loaded: Latin, digits, the signs the game's texts use, and
/// every character of the texts given to <see cref="Load"/> (the language table, say). The Chinese
/// ones are rasterised the first time one is drawn or measured, since most players never see one
/// and they cost most of the loading. A character that was not loaded is drawn as "?".
/// </summary>
public sealed class UiFont : ITextMeasurer, IDisposable
{
    /// <summary>Pixel size the faces are rasterised at.</summary>
    public const int BaseSize = 96;

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeightRatio = 1.2f;

    // Signs beyond Latin-1 that labels use: multiply and "or" signs, currencies, arrows, stars, ticks, quotes.
    const string Signs = "×∨%€£¥₩₹₽¢←↑→↓↔↕⇧▲▼►◄★☆✓✔•…–—‘’“”∞±♪";

    readonly Dictionary<int, FontGlyph> glyphs = [];
    readonly List<Font> owned = [];
    FontGlyph unknown;
    // The Chinese characters asked for, loaded at their first use; the sans face holds them when no Chinese face is installed.
    HashSet<int>? wideToLoad;
    string? sansFile;

    UiFont()
    {
    }

    /// <summary>Names the faces in use, for the log.</summary>
    public string Description { get; private set; } = "";

    /// <summary>Number of characters loaded.</summary>
    public int GlyphCount => glyphs.Count;

    /// <summary>
    /// Loads the faces (an open window is needed). Characters of <paramref name="texts"/> beyond the
    /// built-in set are loaded too; Chinese ones come from a Chinese face when there is one, at the
    /// first use of one of them.
    /// </summary>
    public static UiFont Load(IEnumerable<string>? texts = null)
    {
        var font = new UiFont();
        var latin = new SortedSet<int>();
        var wide = new SortedSet<int>();
        for (var c = 32; c < 127; c++)
            latin.Add(c);
        for (var c = 160; c < 256; c++)
            latin.Add(c);
        AddText(Signs, latin, wide);
        if (texts != null)
        {
            foreach (var text in texts)
                AddText(text, latin, wide);
        }
        var sans = FontFinder.FindBoldSans();
        var sansLoaded = sans != null && font.LoadFace(sans, [.. latin]);
        if (!sansLoaded)
        {
            EngineLog.Warning("No bold sans font could be loaded through fontconfig: texts use raylib's own font.");
            font.AddDefaultFont();
        }
        font.sansFile = sansLoaded ? sans : null;
        font.unknown = font.glyphs.TryGetValue('?', out var question) ? question : default;
        font.Description = sansLoaded ? Path.GetFileName(sans!) : "raylib default";
        if (wide.Count > 0)
            font.wideToLoad = [.. wide];
        EngineLog.Info("Widget font: " + font.Description + ", " + font.glyphs.Count + " characters"
            + (wide.Count > 0 ? " (" + wide.Count + " Chinese ones at their first use)" : ""));
        return font;
    }

    /// <summary>Loads the Chinese characters now rather than at their first use (a no-op once they are loaded).</summary>
    public void LoadChineseNow()
    {
        var wide = wideToLoad;
        if (wide == null)
            return;
        // Once only, whatever the outcome: a face that cannot be loaded is not tried every frame.
        wideToLoad = null;
        var codepoints = new int[wide.Count];
        wide.CopyTo(codepoints);
        Array.Sort(codepoints);
        var chinese = FontFinder.FindChinese();
        if (chinese != null && LoadFace(chinese, codepoints))
            Description += " + " + Path.GetFileName(chinese);
        else
        {
            EngineLog.Warning("No Chinese font is installed (fc-list :lang=zh finds none): Chinese characters may show as boxes.");
            if (sansFile != null)
                LoadFace(sansFile, codepoints);
        }
        EngineLog.Info("Widget font: " + Description + ", " + glyphs.Count + " characters");
    }

    // A Chinese character asked for at load and not loaded yet: all of them are loaded now.
    bool LoadedLate(int codepoint)
    {
        if (wideToLoad == null || !wideToLoad.Contains(codepoint))
            return false;
        LoadChineseNow();
        return glyphs.ContainsKey(codepoint);
    }

    /// <inheritdoc />
    public float GetAdvance(int codepoint, float fontSize) => Glyph(codepoint).Advance * fontSize;

    /// <inheritdoc />
    public float GetLineHeight(float fontSize) => fontSize * LineHeightRatio;

    /// <summary>Whether a character was loaded (others draw as "?").</summary>
    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint) || LoadedLate(codepoint);

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var face in owned)
            RL.UnloadFont(face);
        owned.Clear();
        glyphs.Clear();
        wideToLoad = null;
    }

    /// <summary>The glyph of a character, "?" for one not loaded.</summary>
    internal FontGlyph Glyph(int codepoint) =>
        glyphs.TryGetValue(codepoint, out var glyph) || (LoadedLate(codepoint) && glyphs.TryGetValue(codepoint, out glyph)) ? glyph : unknown;

    static void AddText(string text, SortedSet<int> latin, SortedSet<int> wide)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 32)
                continue;
            (TextLayout.IsWide(rune.Value) ? wide : latin).Add(rune.Value);
        }
    }

    bool LoadFace(string path, int[] codepoints)
    {
        var bytes = FontFile.ReadFace(path, out var problem);
        if (bytes == null)
        {
            EngineLog.Warning("The font " + path + " could not be read: " + problem);
            return false;
        }
        var type = Path.GetExtension(path).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        var face = RL.LoadFontFromMemory(type, bytes, BaseSize, codepoints, codepoints.Length);
        if (face.Texture.Id == 0 || face.GlyphCount == 0 || face.BaseSize != BaseSize)
        {
            EngineLog.Warning("The font " + path + " could not be loaded.");
            return false;
        }
        RL.GenTextureMipmaps(ref face.Texture);
        RL.SetTextureFilter(face.Texture, TextureFilter.Trilinear);
        owned.Add(face);
        AddGlyphs(face);
        return true;
    }

    void AddDefaultFont()
    {
        var face = RL.GetFontDefault();
        RL.SetTextureFilter(face.Texture, TextureFilter.Bilinear);
        AddGlyphs(face);
    }

    unsafe void AddGlyphs(Font face)
    {
        float size = face.BaseSize;
        float padding = face.GlyphPadding;
        for (var i = 0; i < face.GlyphCount; i++)
        {
            var info = face.Glyphs[i];
            var rec = face.Recs[i];
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2f * padding), rec.Height + (2f * padding));
            var advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX;
            // The first face to load a character keeps it: the sans face's Latin beats a Chinese face's.
            glyphs.TryAdd(info.Value, new FontGlyph(
                face.Texture, source, (info.OffsetX - padding) / size, (info.OffsetY - padding) / size,
                source.Width / size, source.Height / size, advance / size));
        }
    }
}
