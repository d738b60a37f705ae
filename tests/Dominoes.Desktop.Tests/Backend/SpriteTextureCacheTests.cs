/*
 * Checks when SpriteTextureCache uploads and frees textures, without a window or a GPU. The
 * constructor hands the cache two delegates that only record texture ids in _uploaded and _freed.
 * The tests call Get and EndFrame, then compare those lists.
 */
using Dominoes.Desktop.Backend;
using Dominoes.Engine.Platform;
using Raylib_cs;

namespace Dominoes.Desktop.Tests.Backend;

public sealed class SpriteTextureCacheTests
{
    private readonly List<uint> _uploaded = [];
    private readonly List<uint> _freed = [];
    private readonly SpriteTextureCache _cache;

    public SpriteTextureCacheTests()
    {
        _cache = new SpriteTextureCache(
            _ =>
            {
                // Ids count up from 1 in upload order, so a repeated id means the cached texture
                // was reused.
                var texture = new Texture2D { Id = (uint)_uploaded.Count + 1 };
                _uploaded.Add(texture.Id);
                return texture;
            },
            texture => _freed.Add(texture.Id));
    }

    private static Sprite NewSprite() => new("s", 1, 1, new byte[4]);

    [Fact]
    public void ASprite_IsUploadedOnce_AndAgainOnlyAfterItChanges()
    {
        var sprite = NewSprite();

        uint first = _cache.Get(sprite).Id;
        Assert.Equal(first, _cache.Get(sprite).Id);
        // The next Get has to upload again and free the outdated texture: id 1 goes, id 2 stays.
        sprite.MarkChanged();
        uint second = _cache.Get(sprite).Id;

        Assert.NotEqual(first, second);
        Assert.Equal([first, second], _uploaded);
        Assert.Equal([first], _freed);
    }

    [Fact]
    public void TwoSpritesWithEqualContent_GetTheirOwnTextures()
    {
        // The two sprites match in name, size and pixels, so the cache must tell them apart by
        // object.
        Assert.NotEqual(_cache.Get(NewSprite()).Id, _cache.Get(NewSprite()).Id);
        Assert.Equal(2, _cache.Count);
    }

    [Fact]
    public void ATextureNotDrawnForAWhile_IsFreed_WhileOneStillDrawnStays()
    {
        var dropped = NewSprite();
        var kept = NewSprite();
        uint droppedId = _cache.Get(dropped).Id;

        // Runs FramesBeforeEviction + 1 times. The check at the top of each pass shows that
        // nothing is freed before the last EndFrame.
        for (int frame = 0; frame <= SpriteTextureCache.FramesBeforeEviction; frame++)
        {
            Assert.Empty(_freed);
            _cache.Get(kept);
            _cache.EndFrame();
        }

        Assert.Equal([droppedId], _freed);
        Assert.Equal(1, _cache.Count);
        // A sprite whose texture was freed can still be drawn; it costs a third upload.
        _cache.Get(dropped);
        Assert.Equal(3, _uploaded.Count);
    }

    [Fact]
    public void Dispose_FreesEverything()
    {
        _cache.Get(NewSprite());
        _cache.Get(NewSprite());

        _cache.Dispose();

        Assert.Equal(_uploaded, _freed);
        Assert.Equal(0, _cache.Count);
    }
}
