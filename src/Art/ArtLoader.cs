using System.Collections.Concurrent;

namespace FruitCo.Art;

/// <summary>
/// Makes the pictures of the art book off the main thread: a few painting threads take pictures from a
/// queue, load each from the art cache or paint it (and cache it), and hand it over finished. Pictures
/// asked for urgently go first, the others follow in the book's order. The threads run only while there
/// is work, and a finished picture waits only until the main thread uploads and frees it. Until the
/// first frame is out (<see cref="ReleaseLater"/>) only urgent pictures are made, so the pictures of the
/// first screen have the threads to themselves.
/// </summary>
internal sealed class ArtLoader : IDisposable
{
    private readonly IReadOnlyList<ArtPiece> _pieces;
    private readonly ArtCache? _cache;
    private readonly TextWriter _log;
    private readonly int _maxThreads;
    private readonly Lock _lock = new();
    private readonly LinkedList<int> _urgent = new();
    private readonly LinkedList<int> _later = new();
    private readonly LinkedListNode<int>?[] _queued;
    private readonly float[] _scale;
    private readonly float[] _making;
    private readonly ConcurrentQueue<Finished> _finished = new();
    private readonly SemaphoreSlim _signal = new(0);
    private int _threads;
    private bool _holdLater = true;
    private bool _disposed;

    /// <summary>A loader for <paramref name="pieces"/> with at most <paramref name="threads"/> painting threads.</summary>
    public ArtLoader(IReadOnlyList<ArtPiece> pieces, ArtCache? cache, int threads, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(threads);
        _pieces = pieces;
        _cache = cache;
        _log = log;
        _maxThreads = threads;
        _queued = new LinkedListNode<int>?[pieces.Count];
        _scale = new float[pieces.Count];
        _making = new float[pieces.Count];
    }

    /// <summary>A picture made: its piece's index, the scale it was made at, and its pixels (null when painting it failed).</summary>
    public readonly record struct Finished(int Index, float Scale, PaintedImage? Image);

    /// <summary>The painting threads a machine with <paramref name="processors"/> cores gets: a few halve the time, more only fight over memory.</summary>
    public static int ThreadsFor(int processors) => Math.Clamp(processors / 2, 1, 4);

    /// <summary>
    /// Asks for piece <paramref name="index"/> at <paramref name="scale"/>; an urgent one goes before all
    /// others (a piece already queued moves up). A piece being made at that scale or more is not asked twice.
    /// </summary>
    public void Request(int index, float scale, bool urgent)
    {
        lock (_lock)
        {
            if (_disposed) return;
            var node = _queued[index];
            if (node == null && _making[index] >= scale) return;
            _scale[index] = Math.Max(_scale[index], scale);
            if (node != null)
            {
                if (!urgent || node.List == _urgent) return;
                _later.Remove(node);
                _urgent.AddLast(node);
                return;
            }
            _queued[index] = urgent ? _urgent.AddLast(index) : _later.AddLast(index);
            StartThreads();
        }
    }

    /// <summary>Lets the painting threads go on to the pictures nobody asked for urgently (after the first frame).</summary>
    public void ReleaseLater()
    {
        lock (_lock)
        {
            if (!_holdLater) return;
            _holdLater = false;
            StartThreads();
        }
    }

    // Under the lock: a thread per waiting picture, up to the most allowed.
    private void StartThreads()
    {
        var waiting = _urgent.Count + (_holdLater ? 0 : _later.Count);
        while (_threads < _maxThreads && _threads < waiting)
        {
            _threads++;
            new Thread(Work) { IsBackground = true, Name = "art painter" }.Start();
        }
    }

    /// <summary>The next finished picture, if any; the caller owns (and disposes) its image.</summary>
    public bool TryTake(out Finished finished) => _finished.TryDequeue(out finished);

    /// <summary>
    /// For a main thread that waits on pictures: makes the next urgent picture itself when one is queued
    /// (and returns at once), or else waits until a painting thread finishes one (up to <paramref name="limit"/>).
    /// </summary>
    public void HelpOrWait(TimeSpan limit)
    {
        if (TakeNext(urgentOnly: true) is { } job)
        {
            Make(job.Index, job.Scale);
            return;
        }
        _signal.Wait(limit);
    }

    /// <summary>Makes one picture on the calling thread (its pixels are the caller's): from the cache, or painted and then cached.</summary>
    public PaintedImage Produce(int index, float scale)
    {
        var piece = _pieces[index];
        var (width, height) = ArtScale.Size(piece, scale);
        var levels = MipLevels.Count(width, height);
        if (_cache?.TryRead(piece, width, height, levels) is { } cached) return cached;
        PaintedImage image;
        using (var painter = new Painter(width, height, piece.DesignWidth, piece.Origin))
        {
            piece.Paint(painter);
            image = painter.ToImage(levels);
        }
        _cache?.Write(piece, image);
        return image;
    }

    /// <summary>Stops taking work; pictures being painted are dropped when they finish, pictures not taken are freed.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _urgent.Clear();
            _later.Clear();
            Array.Clear(_queued);
        }
        while (_finished.TryDequeue(out var left)) left.Image?.Dispose();
        _signal.Release();
    }

    private void Work()
    {
        while (TakeNext(urgentOnly: false) is { } job) Make(job.Index, job.Scale);
    }

    private void Make(int index, float scale)
    {
        PaintedImage? image = null;
        try
        {
            image = Produce(index, scale);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A fault in one picture's painting code costs that picture, not the game.
            _log.WriteLine($"error: the picture '{_pieces[index].Name}' could not be painted ({e.GetType().Name}: {e.Message}); a placeholder is drawn");
        }
        lock (_lock)
        {
            _making[index] = 0;
            if (_disposed)
            {
                image?.Dispose();
                return;
            }
            _finished.Enqueue(new Finished(index, scale, image));
        }
        _signal.Release();
    }

    // The next queued piece and the scale to make it at; null when there is none (a painting thread then ends).
    private (int Index, float Scale)? TakeNext(bool urgentOnly)
    {
        lock (_lock)
        {
            var list = _urgent.Count > 0 ? _urgent : urgentOnly || _holdLater ? null : _later.Count > 0 ? _later : null;
            if (list == null || _disposed)
            {
                if (!urgentOnly) _threads--;
                return null;
            }
            var index = list.First!.Value;
            list.RemoveFirst();
            _queued[index] = null;
            _making[index] = _scale[index];
            return (index, _scale[index]);
        }
    }
}
