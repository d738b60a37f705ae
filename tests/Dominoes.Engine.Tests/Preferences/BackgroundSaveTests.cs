/*
 * Runs a store with background writes over memory files whose main write can be stopped at a gate.
 * A typical test shuts the gate, saves, waits for WriteStarted so that the writer is known to be
 * stuck, queues more, then opens the gate and calls Flush. Only after Flush or Dispose returns is
 * the writer idle, so results are checked then. The gate must be open before anything waits for
 * the writer, or the test hangs.
 */
using System.Numerics;
using System.Text;
using Dominoes.Engine.Core;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Tests.Preferences;

/// <summary>The store's writer thread: saves leave the caller at once, in order, collapsed, and quitting waits for them.</summary>
public sealed class BackgroundSaveTests : IDisposable
{
    /// <summary>
    /// Inside this class Path means this name and hides System.IO.Path.
    /// </summary>
    private const string Path = "prefs.json";

    private readonly GatedFileSystem _files = new();
    private readonly Logger _log = new();
    private readonly List<long> _written = [];
    private readonly FilePreferencesStore _store;

    public BackgroundSaveTests()
    {
        _store = new FilePreferencesStore(Path, _log, _files) { WritesInBackground = true };
        // The handler locks the list because the writer thread may be the one that raises the
        // event.
        _store.SaveWritten += sequence => { lock (_written) _written.Add(sequence); };
    }

    public void Dispose()
    {
        // The gate opens first: disposing the store waits for pending writes, and a test that
        // failed with the gate shut would otherwise block here.
        _files.Open();
        _store.Dispose();
    }

    /// <summary>Memory files whose writes of the main file's temporary copy wait at a gate while it is shut.</summary>
    private sealed class GatedFileSystem : IStoreFileSystem
    {
        /// <summary>
        /// The test and the writer thread both use these files, so each access to them takes this
        /// object's lock.
        /// </summary>
        private readonly MemoryFileSystem _inner = new();
        private readonly ManualResetEventSlim _gate = new(initialState: true);

        public List<string> MainWrites { get; } = [];
        /// <summary>
        /// Nothing resets this event, so it marks the start of the first main write only.
        /// </summary>
        public ManualResetEventSlim WriteStarted { get; } = new();
        public Exception? WriteFailure { get; set; }

        public void Shut() => _gate.Reset();
        public void Open() => _gate.Set();

        public string? MainFile()
        {
            // Null means that no save has yet been renamed into place.
            lock (_inner) return _inner.Exists(Path) ? Encoding.UTF8.GetString(_inner.ReadAllBytes(Path)) : null;
        }

        public void WriteDurably(string path, byte[] data)
        {
            // Only the main file's temporary copy is gated; backup writes pass straight through.
            // The wait happens outside the lock, so the test can still call MainFile while the
            // writer is stuck. A failure is thrown before the text is noted, so MainWrites holds
            // no failed writes.
            if (path == Path + ".tmp")
            {
                WriteStarted.Set();
                _gate.Wait();
                if (WriteFailure is { } failure) throw failure;
                lock (MainWrites) MainWrites.Add(Encoding.UTF8.GetString(data));
            }
            lock (_inner) _inner.WriteDurably(path, data);
        }

        public bool Exists(string path) { lock (_inner) return _inner.Exists(path); }
        public FileKind Kind(string path) { lock (_inner) return _inner.Kind(path); }
        public long Length(string path) { lock (_inner) return _inner.Length(path); }
        public byte[] ReadAllBytes(string path) { lock (_inner) return _inner.ReadAllBytes(path); }
        public void Replace(string source, string destination) { lock (_inner) _inner.Replace(source, destination); }
        public void SyncDirectory(string folder) { }
        public void Delete(string path) { lock (_inner) _inner.Delete(path); }
        public void CreateDirectory(string path) { }
        public IDisposable? TryLock(string path) { lock (_inner) return _inner.TryLock(path); }
    }

    private void SaveValue(string value)
    {
        _store.SetString("turn", value);
        _store.Save();
    }

    [Fact]
    public void SavesQueuedWhileOneWrites_CollapseIntoTheLatest()
    {
        _files.Shut();
        SaveValue("first");
        // Without this wait the writer might not have picked up the first save yet, and all three
        // could collapse into one write.
        Assert.True(_files.WriteStarted.Wait(TimeSpan.FromSeconds(10)));
        SaveValue("second");
        SaveValue("third");

        _files.Open();
        _store.Flush();

        Assert.Equal(2, _files.MainWrites.Count);
        Assert.Contains("first", _files.MainWrites[0]);
        Assert.Contains("third", _files.MainWrites[1]);
        Assert.Contains("third", _files.MainFile());
        // Saves are numbered from 1. The second was replaced by the third before its turn, so
        // number 2 is never announced.
        Assert.Equal([1L, 3L], _written);
    }

    [Fact]
    public void Save_ReturnsWhileTheDiskIsStillBusy()
    {
        _files.Shut();
        SaveValue("first");

        // Had Save waited for the disk, it would still be blocked at the shut gate.
        Assert.Null(_files.MainFile());
        _files.Open();
        _store.Flush();
        Assert.Contains("first", _files.MainFile());
    }

    [Fact]
    public void Quit_WaitsForTheLastWrite()
    {
        var app = new Application(new HeadlessTextMeasurer(), _log, preferences: _store);
        _files.Shut();
        SaveValue("last turn");
        // The write is now stuck at the gate, so the frame below really has something to wait for.
        Assert.True(_files.WriteStarted.Wait(TimeSpan.FromSeconds(10)));
        // The disk becomes free only while the quitting frame runs.
        using var release = new Timer(_ => _files.Open(), null, 100, Timeout.Infinite);

        // The tick has to block until the timer opens the gate after 100 ms; if it returned
        // sooner, the file would still be missing below.
        app.Tick(new FrameInput { DeltaSeconds = 1f / 60f, ScreenSize = new Vector2(1280, 720), Focused = true, CloseRequested = true });

        Assert.True(app.QuitRequested);
        Assert.Contains("last turn", _files.MainFile());
    }

    [Fact]
    public void AFailedBackgroundWrite_IsReportedOnTheCallersThread()
    {
        var heard = new List<(StoreProblemKind Kind, int Thread)>();
        _store.ProblemAdded += problem => heard.Add((problem.Kind, Environment.CurrentManagedThreadId));
        _files.WriteFailure = new IOException("disk full");

        SaveValue("lost");
        _store.Flush();

        // The write fails on the writer thread, yet by the time Flush returns the handler has run
        // on the thread that called it.
        Assert.Equal([(StoreProblemKind.SaveFailed, Environment.CurrentManagedThreadId)], heard);
        Assert.Null(_files.MainFile());
        Assert.Empty(_written);
    }

    [Fact]
    public void Dispose_WritesWhatIsStillWaiting()
    {
        // The test does not wait for the first write to start, so that text may or may not be
        // written on its own. Only the latest one is certain, and only it is checked.
        _files.Shut();
        SaveValue("first");
        SaveValue("second");
        using var release = new Timer(_ => _files.Open(), null, 50, Timeout.Infinite);

        _store.Dispose();

        Assert.Contains("second", _files.MainFile());
    }

    [Fact]
    public void ATextSetForLater_IsMadeOnTheWriterThread_AndReadBackAtOnce()
    {
        int caller = Environment.CurrentManagedThreadId;
        var madeOn = new List<int>();
        _store.SetStringLater("turn", () =>
        {
            lock (madeOn) madeOn.Add(Environment.CurrentManagedThreadId);
            return "made later";
        });
        _store.Save();
        _store.Flush();

        Assert.Contains("made later", _files.MainFile());
        Assert.Equal("made later", _store.GetString("turn"));
        // Exactly one entry also shows that GetString reused the text the writer made instead of
        // calling the function again.
        var thread = Assert.Single(madeOn);
        Assert.NotEqual(caller, thread);
    }

    [Fact]
    public void ATextForLater_ReplacedBeforeItsWrite_IsNeverMade()
    {
        _files.Shut();
        SaveValue("first");
        // With the writer stuck on the first save, the text for later stays queued until the third
        // save replaces it.
        Assert.True(_files.WriteStarted.Wait(TimeSpan.FromSeconds(10)));
        bool made = false;
        _store.SetStringLater("turn", () =>
        {
            made = true;
            return "skipped";
        });
        _store.Save();
        SaveValue("third");

        _files.Open();
        _store.Flush();

        Assert.False(made);
        Assert.Contains("third", _files.MainFile());
    }
}
