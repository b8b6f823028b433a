namespace FruitCo.Game.Persistence;

/// <summary>
/// Writes save files on a worker, one at a time, so a flushed write never holds up a frame. A save handed
/// in while another is being written waits; a newer one replaces it, as each save holds the whole state.
/// Failures are kept for the main thread to report. Waiting for the writes (the quit, a pause, a load
/// or a reset) gives the writer time to finish what it has.
/// </summary>
internal sealed class SaveWriter
{
    private readonly object _gate = new();
    private readonly Queue<(string Path, Exception Error)> _failures = new();
    private (string Path, string Text)? _next;
    private bool _running;

    /// <summary>Writes a save on the worker: the worker's next file, in place of any other not yet begun.</summary>
    /// <param name="write">The write itself (a test may hand in one of its own); the durable write that keeps the backups when null.</param>
    public void Submit(string path, string fileText, Action<string, string>? write = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(fileText);
        lock (_gate)
        {
            _next = (path, fileText);
            if (_running) return;
            _running = true;
        }
        var writeFile = write ?? SaveBackups.Write;
        Task.Run(() => Drain(writeFile));
    }

    /// <summary>True while a save is being written or waits to be.</summary>
    public bool IsBusy
    {
        get { lock (_gate) return _running; }
    }

    /// <summary>Blocks until every save handed in is written, at most <paramref name="timeout"/>; false when time ran out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_running)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return !_running;
            }
            return true;
        }
    }

    /// <summary>Takes the oldest failure not yet reported: the file and the error its write threw.</summary>
    public bool TryTakeFailure(out (string Path, Exception Error) failure)
    {
        lock (_gate) return _failures.TryDequeue(out failure);
    }

    private void Drain(Action<string, string> write)
    {
        while (true)
        {
            (string Path, string Text) job;
            lock (_gate)
            {
                if (_next is not { } next)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                job = next;
                _next = null;
            }
            try
            {
                write(job.Path, job.Text);
            }
            catch (Exception e)
            {
                lock (_gate) _failures.Enqueue((job.Path, e));
            }
        }
    }
}
