using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>
/// The game's fonts: a regular and a bold TrueType file read once, each rasterised lazily at a few
/// size bands. Text is drawn with the smallest band at least as large as it is, so glyphs are only
/// ever scaled down, by less than half, and stay sharp under bilinear filtering.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Bands = [24, 48, 96, 144];

    private readonly GameLog _log;
    private readonly byte[]? _regularFile;
    private readonly byte[]? _boldFile;
    private readonly string _regularType;
    private readonly string _boldType;
    private readonly FontFace?[] _regular = new FontFace?[Bands.Length];
    private readonly FontFace?[] _bold = new FontFace?[Bands.Length];
    private FontFace? _builtIn;

    public FontLibrary(GameLog log) : this(log, FontFiles.Read()) { }

    /// <summary>A library over font files already found and read (see <see cref="FontFiles.Read"/>); what they noted is logged here.</summary>
    public FontLibrary(GameLog log, FontFiles files)
    {
        _log = log;
        foreach (var (error, note) in files.Notes)
        {
            if (error) log.Error(note);
            else log.Info(note);
        }
        _regularFile = files.Regular;
        _boldFile = files.Bold;
        _regularType = files.RegularType;
        _boldType = files.BoldType;
        if (_regularFile == null)
            log.Error("No TrueType font was found on this machine; texts use raylib's small built-in font.");
        else
            log.Info($"Fonts: {files.RegularPath} and {files.BoldPath}.");
    }

    /// <summary>True when a real TrueType font is in use (not raylib's pixel font).</summary>
    public bool HasTrueType => _regularFile != null;

    /// <summary>The face to draw text of <paramref name="pixelSize"/> pixels with.</summary>
    public FontFace Face(float pixelSize, bool bold)
    {
        var file = bold ? _boldFile : _regularFile;
        if (file == null) return _builtIn ??= new FontFace(GetFontDefault(), owned: false);
        int band = Bands.Length - 1;
        for (int i = 0; i < Bands.Length; i++)
            if (Bands[i] >= pixelSize) { band = i; break; }
        var faces = bold ? _bold : _regular;
        return faces[band] ??= Load(file, bold ? _boldType : _regularType, Bands[band], bold);
    }

    private FontFace Load(byte[] file, string type, int size, bool bold)
    {
        var font = LoadFontFromMemory(type, file, size, GameCodepoints.All, GameCodepoints.All.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            _log.Error($"The {(bold ? "bold" : "regular")} font could not be rasterised at {size} px; using raylib's built-in font.");
            return _builtIn ??= new FontFace(GetFontDefault(), owned: false);
        }
        var face = new FontFace(font, owned: true);
        FreeGlyphPictures(font);
        return face;
    }

    /// <summary>
    /// raylib keeps a grey picture of every glyph beside the atlas it packed them into (a megabyte
    /// and more for the larger bands). The atlas is on the GPU and the face has copied out each
    /// glyph's place, offset and advance, so nothing reads them again; they are freed here, and
    /// unloading the font later finds nothing left to free.
    /// </summary>
    private static unsafe void FreeGlyphPictures(Raylib_cs.Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < Bands.Length; i++)
        {
            _regular[i]?.Dispose();
            _regular[i] = null;
            _bold[i]?.Dispose();
            _bold[i] = null;
        }
    }
}
