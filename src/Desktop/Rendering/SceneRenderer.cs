using System.Numerics;
using FruitCo.Desktop.Art;
using FruitCo.Desktop.Platform;
using FruitCo.Desktop.Text;
using FruitCo.Engine.Core;
using FruitCo.Engine.Diagnostics;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using Raylib_cs;
using Image = FruitCo.Engine.UI.Image;

namespace FruitCo.Desktop.Rendering;

/// <summary>
/// Turns the scene's draw list into pixels of the current target (the window, or the capture's render
/// texture) through the letterbox transform. Every item is clipped to its mask and to the canvas, so
/// nothing spills into the bars. In the window, the items that stay put are composed once into a layer
/// (see <see cref="LayerPlan"/>) and drawn as one texture. Steady-state frames allocate nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Colour of the bars around the canvas.</summary>
    public static readonly Raylib_cs.Color BarColour = new(34, 20, 14, 255);

    private readonly DrawList _list = new();
    private readonly SpriteLibrary _sprites;
    private readonly SpriteDrawer _spriteDrawer = new();
    private readonly LabelDrawer _labels;
    private readonly ParticleDrawer _particles;
    private readonly DebugGui _debugGui = new();
    private readonly DebugGuiDrawer _debugGuiDrawer;
    private readonly LayerPlan _plan = new();
    private readonly ComposedLayer _layer = new();
    private DrawState[] _states = new DrawState[256];
    private RectF[] _bounds = new RectF[256];
    private (int X, int Y, int W, int H) _scissor;

    // Which items a pass of the frame draws: all of them, the layer's, or the ones drawn over the layer.
    private enum Pass { All, Composed, Loose }

    /// <summary>Draws with the given pictures and font.</summary>
    public SceneRenderer(SpriteLibrary sprites, FontAtlas font)
    {
        _sprites = sprites;
        _labels = new LabelDrawer(font, sprites, _spriteDrawer);
        _particles = new ParticleDrawer(sprites, _spriteDrawer);
        _debugGuiDrawer = new DebugGuiDrawer(font);
    }

    /// <summary>Counts the lines of labels with the font they are drawn in.</summary>
    public ITextMeasure TextMeasure => _labels;

    /// <summary>The draw list of the last frame drawn (hit testing uses the same order).</summary>
    public DrawList List => _list;

    /// <summary>The pictures drawn.</summary>
    public SpriteLibrary Sprites => _sprites;

    /// <summary>
    /// Clears the target and draws <paramref name="scene"/> letterboxed into it (its pictures made first if they
    /// are not there yet), then the pass of its debug interface over everything. That pass is laid out on the
    /// canvas below the top bar of the window <paramref name="screen"/> (the target itself when null; see
    /// <see cref="DebugGuiScreen"/>), so a capture shows the overlays where and as large as the window does. Drawing into the window (no <paramref name="screen"/>) takes the
    /// items that stay put from the composed layer; a capture draws every item itself.
    /// </summary>
    public void Draw(Scene scene, Letterbox box, Letterbox? screen = null)
    {
        _list.Build(scene);
        _sprites.Prepare(_list, box.Scale);
        var items = _list.Items;
        var layered = screen == null && _layer.Available;
        var compose = layered && PlanLayer(items, box);
        var useLayer = layered && _plan.UsesLayer;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (compose)
        {
            // The layer starts as the window does: the bar colour, then its items in their order.
            if (_layer.Begin((int)box.WindowWidth, (int)box.WindowHeight, BarColour))
            {
                DrawItems(items, box, Pass.Composed);
                Raylib.EndScissorMode();
                _layer.End();
            }
            else useLayer = false;
        }
        // The scene's floor covers the canvas, so one clear (or the layer) paints the bars and nothing is drawn twice.
        if (useLayer) _layer.Draw();
        else Raylib.ClearBackground(BarColour);
        DrawItems(items, box, useLayer ? Pass.Loose : Pass.All);
        Raylib.EndScissorMode();
        var window = screen ?? box;
        var overlays = DebugGuiScreen.In(window);
        scene.RunDebugGui(_debugGui, overlays.Width, overlays.Height);
        if (_debugGui.Items.Length > 0) _debugGuiDrawer.Draw(_debugGui, overlays.ToWindow * WindowToTarget(window, box));
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <inheritdoc />
    public void Dispose() => _layer.Dispose();

    // Which items of the frame come from the layer; true when it must be composed first.
    private bool PlanLayer(ReadOnlySpan<DrawItem> items, Letterbox box)
    {
        if (_states.Length < items.Length)
        {
            Array.Resize(ref _states, Math.Max(items.Length, _states.Length * 2));
            Array.Resize(ref _bounds, _states.Length);
        }
        var toWindow = box.CanvasToWindow;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            _states[i] = new DrawState(item);
            _bounds[i] = item.Alpha > 0f && ClipRect(item.Clip, box) is { } clip
                ? ItemBounds.Of(item, item.World * toWindow, _labels).Intersect(clip)
                : LayerPlan.Nothing;
        }
        return _plan.Plan(_states.AsSpan(0, items.Length), _bounds.AsSpan(0, items.Length), _sprites.Generation,
            ((int)box.WindowWidth, (int)box.WindowHeight));
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, Letterbox box, Pass pass)
    {
        _scissor = (-1, -1, -1, -1);
        var composed = pass == Pass.All ? default : _plan.Composed;
        var toWindow = box.CanvasToWindow;
        for (var i = 0; i < items.Length; i++)
        {
            if (pass != Pass.All && composed[i] != (pass == Pass.Composed)) continue;
            ref readonly var item = ref items[i];
            if (item.Alpha <= 0f) continue;
            if (!SetClip(item.Clip, box)) continue;
            var m = item.World * toWindow;
            switch (item.Kind)
            {
                case DrawKind.Image: DrawImage((Image)item.Source, m, item.Alpha); break;
                case DrawKind.Label: _labels.Draw((Label)item.Source, m, item.Alpha); break;
                case DrawKind.Sprite: DrawRenderer((SpriteRenderer)item.Source, m, item.Alpha); break;
                case DrawKind.Particles: _particles.Draw(item.Source, m, item.Alpha); break;
            }
        }
    }

    // Window pixels to target pixels, through the canvas both show.
    private static Matrix3x2 WindowToTarget(Letterbox window, Letterbox target)
    {
        var k = target.Scale / window.Scale;
        return new Matrix3x2(k, 0, 0, k, target.OffsetX - window.OffsetX * k, target.OffsetY - window.OffsetY * k);
    }

    private void DrawImage(Image image, in Matrix3x2 m, float alpha)
    {
        var colour = QuadEmitter.Premultiplied(image.Color, alpha);
        if (colour.A == 0) return;
        var min = image.LocalMin;
        var max = min + image.Size;
        var sprite = image.Sprite;
        SpriteTexture texture;
        if (sprite != null) texture = _sprites.Get(sprite.Name);
        else if (image.CornerRadius > 0f) texture = _sprites.RoundedWhite;
        else
        {
            DrawPlain(image, m, min, max, colour);
            return;
        }
        if (sprite == null)
        {
            // Plain rounded rectangle: the corner radius is the nine-slice border.
            var method = image.FillMethod;
            var amount = image.FillAmount;
            if (method != FillMethod.None && amount <= 0f) return;
            var x1 = method == FillMethod.Horizontal ? min.X + (max.X - min.X) * amount : max.X;
            var y1 = method == FillMethod.Vertical ? min.Y + (max.Y - min.Y) * amount : max.Y;
            SpriteDrawer.DrawSliced(texture, m, min.X, min.Y, x1, y1, image.CornerRadius, colour);
            return;
        }
        if (texture.Piece.Opaque && colour.A == 255 && image.FillMethod == FillMethod.None)
        {
            // A full-screen opaque picture skips blending: on a software GL that is a real saving.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            _spriteDrawer.DrawSprite(texture, m, min.X, min.Y, max.X, max.Y, colour, false);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        _spriteDrawer.DrawFilled(texture, m, min.X, min.Y, max.X, max.Y, image.FillMethod, image.FillAmount, colour);
    }

    private void DrawPlain(Image image, in Matrix3x2 m, Vector2 min, Vector2 max, Raylib_cs.Color colour)
    {
        var white = Rlgl.GetTextureIdDefault();
        var amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal: max.X = min.X + (max.X - min.X) * amount; break;
            case FillMethod.Vertical: max.Y = min.Y + (max.Y - min.Y) * amount; break;
            case FillMethod.Radial when amount < 1f:
                _spriteDrawer.DrawRadial(white, m, min.X, min.Y, max.X, max.Y, amount, colour);
                return;
        }
        QuadEmitter.Rect(white, m, min.X, min.Y, max.X, max.Y, 0, 0, 1, 1, colour);
    }

    private void DrawRenderer(SpriteRenderer renderer, in Matrix3x2 m, float alpha)
    {
        if (renderer.Sprite == null) return;
        var colour = QuadEmitter.Premultiplied(renderer.Color, alpha);
        if (colour.A == 0) return;
        var half = renderer.DrawSize / 2;
        _spriteDrawer.DrawSprite(_sprites.Get(renderer.Sprite.Name), m, -half.X, -half.Y, half.X, half.Y, colour, renderer.FlipX);
    }

    // Scissor rectangle in target pixels: the item's clip and the canvas. False when nothing shows.
    private bool SetClip(RectF clip, Letterbox box)
    {
        if (ClipRect(clip, box) is not { } r) return false;
        var rect = ((int)r.MinX, (int)r.MinY, (int)(r.MaxX - r.MinX), (int)(r.MaxY - r.MinY));
        if (_scissor != rect)
        {
            _scissor = rect;
            Raylib.BeginScissorMode(rect.Item1, rect.Item2, rect.Item3, rect.Item4);
        }
        return true;
    }

    // The scissor of an item in whole target pixels (y down), or null when nothing of it shows.
    private static RectF? ClipRect(RectF clip, Letterbox box)
    {
        var canvas = box.CanvasRect;
        var left = canvas.X;
        var top = canvas.Y;
        var right = canvas.X + canvas.Width;
        var bottom = canvas.Y + canvas.Height;
        if (!float.IsInfinity(clip.MinX)) left = MathF.Max(left, box.ToWindow(new Vector2(clip.MinX, 0)).X);
        if (!float.IsInfinity(clip.MaxX)) right = MathF.Min(right, box.ToWindow(new Vector2(clip.MaxX, 0)).X);
        if (!float.IsInfinity(clip.MaxY)) top = MathF.Max(top, box.ToWindow(new Vector2(0, clip.MaxY)).Y);
        if (!float.IsInfinity(clip.MinY)) bottom = MathF.Min(bottom, box.ToWindow(new Vector2(0, clip.MinY)).Y);
        var x = (int)MathF.Floor(left);
        var y = (int)MathF.Floor(top);
        var w = (int)MathF.Ceiling(right) - x;
        var h = (int)MathF.Ceiling(bottom) - y;
        if (w <= 0 || h <= 0 || right <= left || bottom <= top) return null;
        return new RectF(x, y, x + w, y + h);
    }
}
