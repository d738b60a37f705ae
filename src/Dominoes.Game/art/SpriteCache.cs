using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>Sprites by name, each made the first time it is asked for and the same instance after that.</summary>
public sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public int Count => _sprites.Count;

    public Sprite GetOrCreate(string name, Func<Sprite> create)
    {
        if (_sprites.TryGetValue(name, out var sprite))
            return sprite;
        sprite = create();
        _sprites.Add(name, sprite);
        return sprite;
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    /// <summary>Forgets every sprite; the next request paints it again.</summary>
    public void Clear() => _sprites.Clear();
}
