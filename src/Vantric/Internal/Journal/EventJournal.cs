using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using Vantric.Engine;

namespace Vantric.Internal.Journal;

/// <summary>
/// The local record of what would be sent to the outside services: one JSON object per line in
/// <see cref="FileName"/> (time in UTC, service, type, event, then the event's values). The main thread only
/// fills a pooled entry and queues it, without locks or waiting; a background writer appends each line with
/// one write, so a crash can lose at most the line being written. The queue is bounded: when the writer falls
/// behind, events are dropped (and reported once) rather than the game waiting. A journal that cannot be
/// written is reported once and play goes on without it.
/// </summary>
public sealed class EventJournal : IDisposable
{
    public const string FileName = "events.jsonl";
    public const int DefaultCapacity = 16_384;
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(5);
    // The writer looks for work this often when idle: the main thread never signals it, so a send stays cheap.
    private const int IdleMilliseconds = 2;

    private readonly ConcurrentQueue<JournalEntry> _queue = new();
    private readonly ConcurrentQueue<JournalEntry> _pool = new();
    private readonly IWallClock _clock;
    private readonly Log _log;
    private readonly int _capacity;
    private readonly Thread _writer;
    private int _pending;
    private int _dropped;
    private volatile bool _closed;
    private bool _droppedReported;
    private volatile string? _failure;
    private bool _failureReported;
    private AppendOnlyFile? _file;

    public string Path { get; }

    public EventJournal(string path, IWallClock clock, Log log, int capacity = DefaultCapacity)
    {
        Path = path;
        _clock = clock;
        _log = log;
        _capacity = capacity;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Event journal" };
        _writer.Start();
    }

    /// <summary>The journal of a data folder.</summary>
    public static string PathIn(string dataFolder) => System.IO.Path.Combine(dataFolder, FileName);

    /// <summary>Events dropped because the queue was full.</summary>
    public int Dropped => Volatile.Read(ref _dropped);

    /// <summary>Why the journal stopped writing, or none while it works.</summary>
    public string? Failure => _failure;

    /// <summary>A pooled entry stamped with the current UTC time; fill it, then <see cref="JournalEntry.Commit"/> it.</summary>
    public JournalEntry Begin(string service, string type, string eventName)
    {
        if (!_pool.TryDequeue(out var entry)) entry = new JournalEntry();
        entry.Owner = this;
        entry.Service = service;
        entry.Type = type;
        entry.Event = eventName;
        entry.Time = _clock.UtcNow;
        return entry;
    }

    internal void Commit(JournalEntry entry)
    {
        ReportFailureOnce();
        if (_closed || _failure != null)
        {
            Recycle(entry);
            return;
        }
        if (Interlocked.Increment(ref _pending) > _capacity)
        {
            Interlocked.Decrement(ref _pending);
            Interlocked.Increment(ref _dropped);
            Recycle(entry);
            ReportDroppedOnce();
            return;
        }
        _queue.Enqueue(entry);
    }

    /// <summary>Waits until every queued event is on disk (or the journal failed, or a few seconds passed).</summary>
    public void Flush()
    {
        var deadline = DateTime.UtcNow + FlushTimeout;
        while (Volatile.Read(ref _pending) > 0 && _failure == null && _writer.IsAlive && DateTime.UtcNow < deadline) Thread.Sleep(1);
        ReportFailureOnce();
    }

    /// <summary>Writes what is queued, then stops the writer and closes the file.</summary>
    public void Dispose()
    {
        if (_closed) return;
        Flush();
        _closed = true;
        _writer.Join(FlushTimeout);
    }

    private void Recycle(JournalEntry entry)
    {
        entry.Clear();
        _pool.Enqueue(entry);
    }

    private void ReportDroppedOnce()
    {
        if (_droppedReported) return;
        _droppedReported = true;
        _log.Warning($"The event journal {Path} cannot keep up; events are dropped until it catches up.");
    }

    private void ReportFailureOnce()
    {
        if (_failure is not { } failure || _failureReported) return;
        _failureReported = true;
        _log.Warning($"The event journal {Path} cannot be written ({failure}); events are not recorded from now on, and play goes on.");
    }

    private void WriteLoop()
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using var json = new Utf8JsonWriter(buffer);
        while (true)
        {
            if (!_queue.TryDequeue(out var entry))
            {
                if (_closed) break;
                Thread.Sleep(IdleMilliseconds);
                continue;
            }
            if (_failure == null) WriteLine(entry, buffer, json);
            Recycle(entry);
            Interlocked.Decrement(ref _pending);
        }
        _file?.Dispose();
    }

    private void WriteLine(JournalEntry entry, ArrayBufferWriter<byte> buffer, Utf8JsonWriter json)
    {
        buffer.ResetWrittenCount();
        json.Reset(buffer);
        try
        {
            Serialize(entry, json);
            json.Flush();
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            // Text that is not valid UTF-16 cannot become JSON: that one event is left out, the journal goes on.
            return;
        }
        buffer.GetSpan(1)[0] = (byte)'\n';
        buffer.Advance(1);
        try
        {
            // One write per line, placed at the end by the system: a line is either on disk whole or is the one being
            // written, even when another process appends to the same file.
            (_file ??= new AppendOnlyFile(Path)).AppendLine(buffer.WrittenSpan);
        }
        catch (Exception error)
        {
            // Whatever the file system answers (a refused name, a full disk, a file that is no file), the writer
            // thread must not die: an exception escaping it would end the whole process.
            _failure = error.Message;
            _file?.Dispose();
            _file = null;
        }
    }

    internal static void Serialize(JournalEntry entry, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("time", entry.Time);
        json.WriteString("service", entry.Service);
        json.WriteString("type", entry.Type);
        json.WriteString("event", entry.Event);
        for (int i = 0; i < entry.Count; i++)
        {
            string key = entry.Keys[i];
            switch (entry.Kinds[i])
            {
                case JournalEntry.FieldKind.Text: json.WriteString(key, entry.Texts[i]); break;
                case JournalEntry.FieldKind.Single when double.IsFinite(entry.Numbers[i]): json.WriteNumber(key, (float)entry.Numbers[i]); break;
                case JournalEntry.FieldKind.Number when double.IsFinite(entry.Numbers[i]): json.WriteNumber(key, entry.Numbers[i]); break;
                // JSON has no NaN or infinity: such a value is written as its name.
                default: json.WriteString(key, entry.Numbers[i].ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
        json.WriteEndObject();
    }
}
