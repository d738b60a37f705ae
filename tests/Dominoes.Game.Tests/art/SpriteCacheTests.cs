/*
 * Checks that the in-memory sprite cache paints only on a miss: the counter stays at 1 when a name
 * is asked for again, and reaches 2 with a new instance after Clear.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Art;

namespace Dominoes.Game.Tests.Art;

public class SpriteCacheTests
{
    [Fact]
    public void GetOrCreate_PaintsOnce_ThenReturnsTheSameInstance_UntilCleared()
    {
        var cache = new SpriteCache();
        int painted = 0;
        Sprite Make() { painted++; return new Sprite("x", 1, 1, new byte[4]); }

        var first = cache.GetOrCreate("x", Make);
        Assert.Same(first, cache.GetOrCreate("x", Make));
        Assert.Equal(1, painted);

        cache.Clear();
        Assert.False(cache.Contains("x"));
        Assert.NotSame(first, cache.GetOrCreate("x", Make));
        Assert.Equal(2, painted);
    }
}
