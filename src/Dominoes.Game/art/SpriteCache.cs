using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Sprites by name, each made the first time it is asked for and the same instance after that; with a
/// <see cref="Disk"/> cache, read from there when an earlier run kept it, and kept there once made.
/// </summary>
public sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteDiskCache? Disk { get; set; }

    public int Count => _sprites.Count;

    public Sprite GetOrCreate(string name, Func<Sprite> create)
    {
        if (_sprites.TryGetValue(name, out var sprite))
            return sprite;
        sprite = Disk?.TryRead(name);
        if (sprite is null)
        {
            sprite = create();
            Disk?.Write(sprite);
        }
        _sprites.Add(name, sprite);
        return sprite;
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>Forgets every sprite; the next request paints it again.</summary>
    public void Clear() => _sprites.Clear();
}
