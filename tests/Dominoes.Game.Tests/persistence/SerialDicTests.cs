/*
 * Pins the stored form of the serializable containers: dictionaries as parallel "keys" and
 * "values" lists, lists as a single "values" list. Round trips go through the shared fixture
 * serializer, and lists that do not pair up must raise StoredDataException.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Tests.Persistence.Fixtures;
using OldTovraCustomEvents;

namespace Dominoes.Game.Tests.Persistence;

public class SerialDicTests
{
    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    [Fact]
    public void IsStoredAsParallelListsInEnumerationOrder()
    {
        // The entries are added as AllFives, Draw, Block, which is not their numeric order 0, 2,
        // 1, so the text shows that enumeration order is kept and nothing is sorted.
        var dic = new SerialDic<FixtureModeType, int> { [FixtureModeType.AllFives] = 5, [FixtureModeType.Draw] = 0, [FixtureModeType.Block] = 1 };
        string json = _serializer.Serialize(dic, pretty: false);
        Assert.Equal("{\"keys\":[\"AllFives\",\"Draw\",\"Block\"],\"values\":[5,0,1]}", json);
        Assert.Equal(dic, _serializer.Deserialize<SerialDic<FixtureModeType, int>>(json));
    }

    [Fact]
    public void ReadsTheHostUtilityFormWithEnumerationNumbers()
    {
        // Keys may be numbers as well as names: 0, 2, 1 read as AllFives, Draw, Block, in that
        // order.
        var dic = _serializer.Deserialize<SerialDic<FixtureModeType, int>>("{\"keys\":[0,2,1],\"values\":[0,0,0]}")!;
        Assert.Equal([FixtureModeType.AllFives, FixtureModeType.Draw, FixtureModeType.Block], dic.Keys);
    }

    [Theory]
    [InlineData("{\"keys\":[0,1,2],\"values\":[0,0]}", "there are 3 keys and 2 values after deserialization. Make sure that both key and value types are serializable.")]
    [InlineData("{\"keys\":[1,1],\"values\":[0,0]}", "The key Block appears twice after deserialization.")]
    public void MismatchedListsAreAnErrorAndLeaveTheDictionaryEmpty(string json, string message)
    {
        var dic = new SerialDic<FixtureModeType, int> { [FixtureModeType.Draw] = 1 };
        // A failed Deserialize returns no dictionary to look at, so emptiness is checked below on
        // an instance made by hand.
        var error = Assert.Throws<StoredDataException>(() => _serializer.Deserialize<SerialDic<FixtureModeType, int>>(json));
        Assert.Equal(message, error.Message);

        // Plants one key in the private list with no value to match, then calls the hook directly.
        // The Draw entry must be gone afterwards, so a failed restore leaves no old entries
        // behind.
        typeof(SerialDic<FixtureModeType, int>).GetField("_keys", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(dic, new List<FixtureModeType> { FixtureModeType.AllFives });
        Assert.Throws<StoredDataException>(dic.OnAfterDeserialize);
        Assert.Empty(dic);
    }

    [Fact]
    public void TheLegacyContainersUseTheSameForms()
    {
        var list = new SerializableList<string> { "a", "b" };
        Assert.Equal("{\"values\":[\"a\",\"b\"]}", _serializer.Serialize(list, false));
        Assert.Equal(["a", "b"], _serializer.Deserialize<SerializableList<string>>("{\"values\":[\"a\",\"b\"]}")!);

        var dic = new SerializableDictionary<string, int> { ["x"] = 1 };
        Assert.Equal("{\"keys\":[\"x\"],\"values\":[1]}", _serializer.Serialize(dic, false));
        Assert.Equal(1, _serializer.Deserialize<SerializableDictionary<string, int>>("{\"keys\":[\"x\"],\"values\":[1]}")!["x"]);
    }
}
