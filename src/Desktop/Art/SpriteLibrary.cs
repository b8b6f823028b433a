using System.Diagnostics;
using FruitCo.Art;
using FruitCo.Engine.Core;
using FruitCo.Engine.Particles;
using FruitCo.Engine.Rendering;
using FruitCo.Engine.UI;
using FruitCo.Game.Assets;
using Raylib_cs;
using Image = FruitCo.Engine.UI.Image;

namespace FruitCo.Desktop.Art;

/// <summary>
/// Every picture of the art book as a texture, made at the size the window shows it. The pictures are
/// made on painting threads (loaded from the art cache, or painted) and uploaded on the main thread:
/// those a frame draws before it is drawn, all others a few per frame as they come, so the first frame
/// waits only for its own pictures. When the window grows past the painted size the pictures are made
/// again in the background, each replacing its smaller self when it is ready. An unknown name gets a
/// warm fallback picture and one warning.
/// </summary>
internal sealed class SpriteLibrary : IDisposable
{
    /// <summary>Main-thread time per frame for uploading pictures nobody is waiting for.</summary>
    public static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    private readonly ArtPiece[] _pieces;
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Texture2D[] _textures;
    private readonly float[] _loadedScale;
    private readonly bool[] _failed;
    private readonly int[] _neededStamp;
    private readonly List<int> _needed = [];
    private readonly List<ArtLoader.Finished> _ready = [];
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly ArtLoader _loader;
    private readonly ArtCache? _cache;
    private readonly TextWriter _log;
    private readonly int _fallback;
    private readonly int _rounded;
    private float _scale;
    private int _behind;
    private int _stamp;
    private bool _pruned;

    private SpriteLibrary(IReadOnlyList<ArtPiece> pieces, ArtCache? cache, float scale, TextWriter log)
    {
        _log = TextWriter.Synchronized(log);
        _pieces = [.. pieces, ArtBook.FallbackPiece, ArtBook.RoundedWhitePiece];
        _fallback = _pieces.Length - 2;
        _rounded = _pieces.Length - 1;
        for (var i = 0; i < pieces.Count; i++) _byName[pieces[i].Name] = i;
        _textures = new Texture2D[_pieces.Length];
        _loadedScale = new float[_pieces.Length];
        _failed = new bool[_pieces.Length];
        _neededStamp = new int[_pieces.Length];
        _cache = cache;
        _loader = new ArtLoader(_pieces, cache, ArtLoader.ThreadsFor(Environment.ProcessorCount), _log);
        Raise(ArtScale.ForWindow(scale));
    }

    /// <summary>
    /// Starts making every piece (plus the fallback and the rounded square) at the painting scale for a window
    /// scale of <paramref name="scale"/>, through <paramref name="cache"/> when there is one; <paramref name="log"/>
    /// receives the unknown-name warnings and the cache's info lines.
    /// </summary>
    public static SpriteLibrary Create(IReadOnlyList<ArtPiece> pieces, ArtCache? cache, float scale, TextWriter log) =>
        new(pieces, cache, scale, log);

    /// <summary>Goes up whenever a picture's texture is replaced: what was drawn with the old one is stale.</summary>
    public long Generation { get; private set; }

    /// <summary>True when every picture is on the GPU at the scale the window needs.</summary>
    public bool Complete => _behind == 0;

    /// <summary>The picture drawn for names the art book does not know.</summary>
    public SpriteTexture Fallback => Texture(_fallback);

    /// <summary>A white rounded square for plain rounded rectangles (nine-sliced by the corner radius).</summary>
    public SpriteTexture RoundedWhite => Texture(_rounded);

    /// <summary>True when the art book has a picture of this name.</summary>
    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>The art-book entry of <paramref name="name"/> (the fallback's for unknown names), without waiting for its picture.</summary>
    public ArtPiece PieceOf(string name) => _byName.TryGetValue(name, out var i) ? _pieces[i] : _pieces[_fallback];

    /// <summary>The picture of <paramref name="name"/>, or the fallback (warning once per name); made now if it is not there yet.</summary>
    public SpriteTexture Get(string name)
    {
        if (_byName.TryGetValue(name, out var i)) return Texture(i);
        if (_warned.Add(name)) _log.WriteLine($"warning: no picture named '{name}' in the art book; drawing a placeholder");
        return Texture(_fallback);
    }

    /// <summary>Puts the pictures <paramref name="scene"/> shows now at the front of the queue (no waiting).</summary>
    public void Prefer(Scene scene)
    {
        var list = new DrawList();
        list.Build(scene);
        foreach (var i in Needed(list)) _loader.Request(i, _scale, urgent: true);
    }

    /// <summary>
    /// Before a frame is drawn: repaints in the background when the window scale <paramref name="windowScale"/> needs
    /// larger pictures, waits for any picture <paramref name="list"/> draws that is not there yet, and uploads other
    /// pictures finished meanwhile within <see cref="UploadBudget"/>. Once every picture is in, this costs nothing.
    /// </summary>
    public void Prepare(DrawList list, float windowScale)
    {
        var wanted = ArtScale.ForWindow(windowScale);
        if (wanted > _scale) Raise(wanted);
        if (_behind == 0) return;
        var needed = Needed(list);
        if (needed.Count > 0) WaitFor(needed, atScale: false);
        // This frame has its pictures: the others may be made now.
        _loader.ReleaseLater();
        Upload(Stopwatch.GetTimestamp() + (long)(UploadBudget.TotalSeconds * Stopwatch.Frequency));
        AfterUploads();
    }

    /// <summary>Waits until every picture is on the GPU at <paramref name="scale"/> or more (a capture's full-size art).</summary>
    public void Finish(float scale)
    {
        if (scale > _scale) Raise(Math.Min(scale, ArtScale.Full));
        if (_behind == 0) return;
        BeginWait();
        for (var i = 0; i < _pieces.Length; i++)
            if (!_failed[i] && _loadedScale[i] < _scale) Mark(i);
        _loader.ReleaseLater();
        WaitFor(_needed, atScale: true);
        AfterUploads();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _loader.Dispose();
        foreach (var left in _ready) left.Image?.Dispose();
        _ready.Clear();
        for (var i = 0; i < _textures.Length; i++)
        {
            if (_textures[i].Id != 0) Raylib.UnloadTexture(_textures[i]);
            _textures[i] = default;
        }
    }

    private SpriteTexture Texture(int index)
    {
        if (_textures[index].Id == 0 && !_failed[index])
        {
            BeginWait();
            Mark(index);
            WaitFor(_needed, atScale: false);
            AfterUploads();
        }
        if (_textures[index].Id == 0 && index != _fallback) return Texture(_fallback);
        return new SpriteTexture(_textures[index], _pieces[index]);
    }

    // Asks for every picture below the new scale again; the ones there stay in use until their larger selves come.
    private void Raise(float scale)
    {
        _scale = scale;
        for (var i = 0; i < _pieces.Length; i++)
            if (!_failed[i] && _loadedScale[i] < scale) _loader.Request(i, scale, urgent: false);
        Recount();
    }

    // The pieces the list draws that have no texture yet, marked as waited for (the list is reused).
    private List<int> Needed(DrawList list)
    {
        BeginWait();
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            switch (item.Source)
            {
                case Image image when image.Sprite != null: Need(image.Sprite.Name); break;
                case Image image when image.CornerRadius > 0f: Need(_rounded); break;
                case Label label:
                    foreach (var sprite in label.SpriteSet)
                        if (sprite != null) Need(sprite.Name);
                    break;
                case SpriteRenderer { Sprite: { } sprite }: Need(sprite.Name); break;
                case ParticleSystem system: Need(system.Material?.Sprite?.Name ?? SpriteNames.Spark); break;
            }
        }
        return _needed;
    }

    private void Need(string name) => Need(_byName.TryGetValue(name, out var i) ? i : _fallback);

    private void Need(int index)
    {
        if (_textures[index].Id == 0 && !_failed[index]) Mark(index);
    }

    private void BeginWait()
    {
        _stamp++;
        _needed.Clear();
    }

    private void Mark(int index)
    {
        if (_neededStamp[index] == _stamp) return;
        _neededStamp[index] = _stamp;
        _needed.Add(index);
    }

    // Uploads the marked pieces as they come in, helping with the queue, until each has a texture (at the
    // library's scale when atScale) or failed. A piece still missing is asked for urgently (asking again
    // for one queued or being made changes nothing), so each has a job queued or running.
    private void WaitFor(List<int> needed, bool atScale)
    {
        while (true)
        {
            Collect();
            for (var k = 0; k < _ready.Count; k++)
            {
                if (_neededStamp[_ready[k].Index] != _stamp) continue;
                Upload(_ready[k]);
                _ready.RemoveAt(k--);
            }
            if (!Waiting(needed, atScale)) return;
            foreach (var i in needed)
                if (!_failed[i] && (_textures[i].Id == 0 || (atScale && _loadedScale[i] < _scale))) _loader.Request(i, _scale, urgent: true);
            _loader.HelpOrWait(TimeSpan.FromMilliseconds(50));
        }
    }

    private bool Waiting(List<int> needed, bool atScale)
    {
        foreach (var i in needed)
            if (!_failed[i] && (_textures[i].Id == 0 || (atScale && _loadedScale[i] < _scale))) return true;
        return false;
    }

    // Pictures the painting threads finished, waiting for their upload in the order they came.
    private void Collect()
    {
        while (_loader.TryTake(out var finished)) _ready.Add(finished);
    }

    // Uploads waiting pictures in order until the deadline (at least one).
    private void Upload(long deadline)
    {
        Collect();
        var done = 0;
        while (done < _ready.Count && (done == 0 || Stopwatch.GetTimestamp() < deadline)) Upload(_ready[done++]);
        _ready.RemoveRange(0, done);
    }

    private void Upload(ArtLoader.Finished finished)
    {
        using var image = finished.Image;
        var i = finished.Index;
        if (image == null)
        {
            if (_textures[i].Id == 0) _failed[i] = true;
            return;
        }
        if (finished.Scale <= _loadedScale[i]) return;
        var texture = Upload(image);
        if (texture.Id == 0)
        {
            if (_textures[i].Id == 0) _failed[i] = true;
            _log.WriteLine($"error: the picture '{_pieces[i].Name}' could not be uploaded; a placeholder is drawn");
            return;
        }
        if (_textures[i].Id != 0) Raylib.UnloadTexture(_textures[i]);
        _textures[i] = texture;
        Generation++;
        _loadedScale[i] = finished.Scale;
    }

    private void AfterUploads()
    {
        Recount();
        if (_behind > 0) return;
        // Every picture is in: what is left over (a picture made twice) is freed.
        Collect();
        foreach (var left in _ready) left.Image?.Dispose();
        _ready.Clear();
        if (_pruned || _cache == null) return;
        // Clearing old art versions away can happen now, off the main thread.
        _pruned = true;
        var cache = _cache;
        ThreadPool.QueueUserWorkItem(_ => cache.Prune());
    }

    private void Recount()
    {
        var behind = 0;
        for (var i = 0; i < _pieces.Length; i++)
            if (!_failed[i] && _loadedScale[i] < _scale) behind++;
        _behind = behind;
    }

    private static unsafe Texture2D Upload(PaintedImage picture)
    {
        var image = new Raylib_cs.Image
        {
            Data = picture.Pointer, Width = picture.Width, Height = picture.Height, Mipmaps = picture.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        // Bilinear within the nearest mipmap level: smooth when scaled down, and on a software GL
        // driver a third cheaper per frame than blending two levels (trilinear).
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
