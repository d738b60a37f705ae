/*
 * Pins how object identity survives storage: an object reached more than once is written in full
 * with an "$id", and later places hold a "$ref" to it. Exact JSON fixes the numbering and layout,
 * and reading back is checked with Assert.Same, since equal contents would not prove that the
 * instance is shared. Broken references and graphs past the depth limit must fail with
 * StoredMappingException.
 */
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

public class SharedReferenceTests
{
    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    /// <summary>
    /// First holds a tile of its own and then the shared one, and Second holds only the shared one,
    /// so exactly one tile is reached twice.
    /// </summary>
    private static FixtureTwoLists TwoListsSharingATile()
    {
        var shared = new FixtureTile { FullValue = 7 };
        var lists = new FixtureTwoLists();
        lists.First.Add(new FixtureTile { FullValue = 1 });
        lists.First.Add(shared);
        lists.Second.Add(shared);
        return lists;
    }

    /// <summary>
    /// Lists take numbers too, which is why the second tile is 4 and not 2. Only the object reached
    /// again shows its number, placed after its members.
    /// </summary>
    [Fact]
    public void ASharedObjectIsWrittenOnceWithIdThenAsRefNumberedInReachingOrder()
    {
        // 0 root, 1 First, 2 tile one, 3 its connector list, 4 shared tile, 5 its list, 6 Second.
        Assert.Equal(
            "{\"First\":[{\"Connectors\":[],\"FullValue\":1},{\"Connectors\":[],\"FullValue\":7,\"$id\":\"4\"}],"
            + "\"Second\":[{\"$ref\":\"4\"}]}",
            _serializer.Serialize(TwoListsSharingATile(), pretty: false));
    }

    [Fact]
    public void ASharedObjectIsReadBackAsTheVeryInstance()
    {
        var read = _serializer.Deserialize<FixtureTwoLists>(_serializer.Serialize(TwoListsSharingATile(), false))!;
        Assert.Same(read.First[1], read.Second[0]);
        Assert.NotSame(read.First[0], read.First[1]);
    }

    /// <summary>
    /// The tile is the root, so its number is 0, and each connector's Parent is a "$ref" to an
    /// object still being written. The reader must therefore know the tile by its id before its
    /// connectors are filled in.
    /// </summary>
    [Fact]
    public void AChildReferringBackToItsParentRestoresTheCycle()
    {
        var tile = FixtureTile.Make(2, 5);
        Assert.Equal(
            "{\"Connectors\":[{\"Parent\":{\"$ref\":\"0\"},\"Value\":2,\"Connected\":null},"
            + "{\"Parent\":{\"$ref\":\"0\"},\"Value\":5,\"Connected\":null}],\"FullValue\":7,\"$id\":\"0\"}",
            _serializer.Serialize(tile, pretty: false));

        var read = _serializer.Deserialize<FixtureTile>(_serializer.Serialize(tile, false))!;
        Assert.All(read.Connectors, c => Assert.Same(read, c.Parent));
    }

    /// <summary>
    /// The two connectors point at each other, so one link leads to an object not yet finished when
    /// it is met. Both directions are checked, as is the second tile's place in the other list.
    /// </summary>
    [Fact]
    public void LinksBetweenTwoObjectsAreRestoredBothWays()
    {
        var lists = FixtureTwoLists.LinkedPair();

        var read = _serializer.Deserialize<FixtureTwoLists>(_serializer.Serialize(lists, false))!;
        var (ra, rb) = (read.First[0], read.First[1]);
        Assert.Same(rb.Connectors[0], ra.Connectors[1].Connected);
        Assert.Same(ra.Connectors[1], rb.Connectors[0].Connected);
        Assert.Same(rb, read.Second[0]);
    }

    /// <summary>
    /// A JSON array has no room for an "$id", so a list reached twice becomes an object with its
    /// elements under "$content". The root is 0 and the list 1, and Second is then only a
    /// reference.
    /// </summary>
    [Fact]
    public void ASharedListIsWrappedToCarryItsId()
    {
        var holder = new FixtureShapeHolder();
        holder.Numbers.Add(4);
        holder.Anything = null;
        var pair = new FixtureTwoLists();
        pair.First.Add(new FixtureTile());
        pair.Second = pair.First;
        Assert.Equal(
            "{\"First\":{\"$content\":[{\"Connectors\":[],\"FullValue\":0}],\"$id\":\"1\"},\"Second\":{\"$ref\":\"1\"}}",
            _serializer.Serialize(pair, pretty: false));
        var read = _serializer.Deserialize<FixtureTwoLists>(_serializer.Serialize(pair, false))!;
        Assert.Same(read.First, read.Second);
    }

    /// <summary>
    /// The cases are a reference met before its id is read, one whose object is a tile where a list
    /// is declared, the number 3, which is looked up as the text "3", and a boolean, which is
    /// refused outright.
    /// </summary>
    [Theory]
    [InlineData("{\"First\":[{\"$ref\":\"3\"}],\"Second\":[{\"FullValue\":1,\"$id\":\"3\"}]}", "$ref \"3\" refers to no $id read before it (at $.First[0])")]
    [InlineData("{\"First\":[{\"$id\":\"1\",\"FullValue\":1,\"Connectors\":[]}],\"Second\":{\"$ref\":\"1\"}}",
        "$ref \"1\" is a Dominoes.Game.Tests.Persistence.Fixtures.FixtureTile, which {TileList} cannot hold (at $.Second)")]
    [InlineData("{\"First\":[{\"$ref\":3}]}", "$ref \"3\" refers to no $id read before it (at $.First[0])")]
    [InlineData("{\"First\":[{\"$ref\":true}]}", "$ref must be a string (at $.First[0])")]
    public void ABadReferenceIsAnError(string json, string message)
    {
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Deserialize<FixtureTwoLists>(json));
        // The list's full name carries the test assembly's version, which follows the game's.
        Assert.Equal(message.Replace("{TileList}", typeof(List<FixtureTile>).FullName), error.Message);
    }

    /// <summary>
    /// The same tile must give the same text twice. Numbers carried over from the first call would
    /// change the "$id" and "$ref" values in the second.
    /// </summary>
    [Fact]
    public void NumberingStartsAgainForEveryCall()
    {
        var tile = FixtureTile.Make(1, 1);
        Assert.Equal(_serializer.Serialize(tile, false), _serializer.Serialize(tile, false));
    }

    /// <summary>
    /// The limit is 256 levels: a chain of 300 is refused on writing, while one of 250 must pass
    /// both writing and reading. Counting the links shows that none was dropped on the way.
    /// </summary>
    [Fact]
    public void AGraphDeeperThanTheLimitCannotBeStoredAndAFittingOneIsReadBack()
    {
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Serialize(FixtureChain.Build(300), false));
        Assert.StartsWith("Object graph nested deeper than 256 levels (at $.Next.Next", error.Message);

        var chain = _serializer.Deserialize<FixtureChain>(_serializer.Serialize(FixtureChain.Build(250), false))!;
        int length = 0;
        for (var link = chain; link != null; link = link.Next)
        {
            length++;
        }
        Assert.Equal(250, length);
    }
}
