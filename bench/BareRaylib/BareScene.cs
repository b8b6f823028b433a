using System.Numerics;
using Raylib_cs;

namespace FruitCo.BareRaylib;

/// <summary>
/// The window and its pictures, made the way the game makes its own: premultiplied, mipmapped and
/// bilinear-filtered textures, the font rasterised at 96 px with mipmaps, drawn with premultiplied
/// blending, the floor without blending.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private const string Sample = "Tuvika's Fruit Co. 1.25M per second RANK UP! 0123456789 SHOP";

    private readonly BareOptions _options;
    private readonly Texture2D _floor;
    private readonly Texture2D _sprite;
    private readonly Font _font;
    private readonly bool _ownFont;
    private readonly nint[] _lines;

    private BareScene(BareOptions options)
    {
        _options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(BareOptions.Width, BareOptions.Height, "bare raylib");
        Raylib.SetTargetFPS(60);

        var floor = Raylib.GenImageGradientLinear(BareOptions.Width, BareOptions.Height, 0, new Color(255, 214, 160, 255), new Color(214, 120, 70, 255));
        _floor = Raylib.LoadTextureFromImage(floor);
        Raylib.UnloadImage(floor);

        // A soft round picture with transparent corners, as most of the game's pictures are.
        var sprite = Raylib.GenImageGradientRadial(128, 128, 0.2f, new Color(255, 190, 60, 255), new Color(255, 120, 40, 0));
        Raylib.ImageAlphaPremultiply(&sprite);
        _sprite = Raylib.LoadTextureFromImage(sprite);
        Raylib.UnloadImage(sprite);
        var spriteTexture = _sprite;
        Raylib.GenTextureMipmaps(&spriteTexture);
        _sprite = spriteTexture;
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);

        if (options.Font != null)
        {
            _font = Raylib.LoadFontEx(options.Font, 96, null, 0);
            _ownFont = true;
            var fontTexture = _font.Texture;
            Raylib.GenTextureMipmaps(&fontTexture);
            _font.Texture = fontTexture;
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        else _font = Raylib.GetFontDefault();

        var text = "";
        while (text.Count(c => c != ' ') < options.Glyphs) text += Sample;
        var kept = 0;
        var end = 0;
        while (kept < options.Glyphs && end < text.Length) if (text[end++] != ' ') kept++;
        _lines = Lines(text[..end]);
    }

    /// <summary>Opens the window and makes the pictures.</summary>
    public static BareScene Open(BareOptions options) => new(options);

    /// <summary>Draws frames until the frame limit or until the window is closed.</summary>
    public void Run()
    {
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            if (_options.Floor) DrawFloor();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            DrawQuads(frames);
            // The font atlas is straight (not premultiplied) alpha: plain blending, the same pixel cost.
            Raylib.EndBlendMode();
            DrawText();
            Raylib.EndDrawing();
            frames++;
            if (_options.Frames is { } limit && frames >= limit) break;
        }
    }

    private void DrawFloor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_floor, new Rectangle(0, 0, _floor.Width, _floor.Height),
            new Rectangle(0, 0, BareOptions.Width, BareOptions.Height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // The quads spread over the window and drift a little every frame, as the game's pictures do.
    private void DrawQuads(int frame)
    {
        var source = new Rectangle(0, 0, _sprite.Width, _sprite.Height);
        var sizes = _options.Sizes;
        for (var i = 0; i < _options.Quads; i++)
        {
            var (w, h) = sizes[i % sizes.Length];
            var x = (i * 97 + frame) % Math.Max(1, BareOptions.Width - w);
            var y = (i * 61 + frame / 2) % Math.Max(1, BareOptions.Height - h);
            Raylib.DrawTexturePro(_sprite, source, new Rectangle(x, y, w, h), Vector2.Zero, 0, Color.White);
        }
    }

    private void DrawText()
    {
        var y = BareOptions.Height / 3f;
        foreach (var line in _lines)
        {
            Raylib.DrawTextEx(_font, (sbyte*)line, new Vector2(20, y), _options.TextSize, 1, Color.White);
            y += _options.TextSize * 1.2f;
        }
    }

    // The text cut into lines that fit the window, as NUL-terminated UTF-8 made once (no per-frame work).
    private nint[] Lines(string text)
    {
        var lines = new List<nint>();
        var start = 0;
        while (start < text.Length)
        {
            var end = start + 1;
            while (end < text.Length && Raylib.MeasureTextEx(_font, text[start..(end + 1)], _options.TextSize, 1).X < BareOptions.Width - 40) end++;
            lines.Add(System.Runtime.InteropServices.Marshal.StringToCoTaskMemUTF8(text[start..end]));
            start = end;
        }
        return [.. lines];
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_floor);
        Raylib.UnloadTexture(_sprite);
        if (_ownFont) Raylib.UnloadFont(_font);
        foreach (var line in _lines) System.Runtime.InteropServices.Marshal.FreeCoTaskMem(line);
        Raylib.CloseWindow();
    }
}
