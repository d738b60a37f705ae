using Dominoes.Engine.Platform;

namespace Dominoes.Game.Art;

/// <summary>
/// Interface tile sprites looked up by their two values, built by the "a_b" naming rule. A sprite
/// whose name cannot be read, or whose key is already taken, is reported and skipped; the ones
/// before it stay.
/// </summary>
public sealed class TileSpriteIndex
{
    private readonly Dictionary<int, Sprite> _byKey = new();

    public TileSpriteIndex(IEnumerable<Sprite> sprites, Action<string> logError)
    {
        foreach (var sprite in sprites)
        {
            try
            {
                var (a, b) = TileSpriteNaming.Parse(sprite.Name);
                _byKey.Add(TileSpriteNaming.KeyFor(a, b), sprite);
                if (a != b)
                    _byKey.Add(TileSpriteNaming.KeyFor(b, a), sprite);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                logError($"Can't add tile to cache: {sprite.Name} Exception:\n {e.Message}");
            }
        }
    }

    /// <summary>The sprite for the tile; raises <see cref="KeyNotFoundException"/> when none was stored.</summary>
    public Sprite Get(int a, int b) => _byKey[TileSpriteNaming.KeyFor(a, b)];

    public int Count => _byKey.Count;
}
