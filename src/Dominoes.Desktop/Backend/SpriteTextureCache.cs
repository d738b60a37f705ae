using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Backend;

/// <summary>
/// One texture per sprite, uploaded on first use and again after the sprite's version changes.
/// A texture not drawn for <see cref="FramesBeforeEviction"/> frames is freed, which is how a sprite the
/// game has dropped gives its video memory back (sprites carry no dispose of their own).
/// </summary>
internal sealed class SpriteTextureCache : IDisposable
{
    public const int FramesBeforeEviction = 300;

    private readonly Func<Sprite, Texture2D> _upload;
    private readonly Action<Texture2D> _free;
    private readonly Dictionary<Sprite, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _stale = [];
    private long _frame;

    public SpriteTextureCache(Func<Sprite, Texture2D> upload, Action<Texture2D> free)
    {
        _upload = upload;
        _free = free;
    }

    public int Count => _entries.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (_entries.TryGetValue(sprite, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                _free(entry.Texture);
                entry.Texture = _upload(sprite);
                entry.Version = sprite.Version;
            }
        }
        else
        {
            entry = new Entry { Texture = _upload(sprite), Version = sprite.Version };
            _entries.Add(sprite, entry);
        }
        entry.LastUsedFrame = _frame;
        return entry.Texture;
    }

    /// <summary>Ends a frame: frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        foreach (var (sprite, entry) in _entries)
            if (_frame - entry.LastUsedFrame >= FramesBeforeEviction)
                _stale.Add(sprite);
        foreach (var sprite in _stale)
        {
            _free(_entries[sprite].Texture);
            _entries.Remove(sprite);
        }
        _stale.Clear();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            _free(entry.Texture);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsedFrame;
    }
}
