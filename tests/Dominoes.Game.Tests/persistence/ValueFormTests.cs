/*
 * Pins the text form of every value kind the fixtures hold: numbers, strings, enumerations,
 * date-times, nullable values and dictionaries. Writing has one exact form, while reading is more
 * lenient where no information is lost, such as 2.0 for an integer. Values that do not fit fail
 * with StoredMappingException, whose message ends with the path to the member, and the last test
 * shows the record type added on top of that.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

public class ValueFormTests
{
    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    /// <summary>
    /// A whole number gets ".0" so that it stays a floating value in the text. 1E+20 needs none, as
    /// its exponent already marks it.
    /// </summary>
    [Theory]
    [InlineData(2f, "2.0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(-3f, "-3.0")]
    [InlineData(1e20f, "1E+20")]
    public void FloatsAlwaysReadBackAsFloating(float value, string expected)
    {
        Assert.Equal(expected, _serializer.Serialize(value, pretty: false));
    }

    [Fact]
    public void WritesEveryValueKindInItsStoredForm()
    {
        // The extra 1234567 ticks of 100 ns fill all seven decimals of the seconds, so any
        // rounding would show. Small and Big sit at the top of their ranges, and "é" must come out
        // as an escape.
        var values = new FixtureValues
        {
            Ratio = 2,
            Precise = 0.1,
            Count = -7,
            Big = long.MaxValue,
            Small = 255,
            Text = "é",
            Mode = FixtureModeType.Draw,
            When = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(1234567),
            Maybe = null,
        };
        // An empty ByNumber is written as {}, though one with entries becomes an array of pairs.
        Assert.Equal(
            "{\"Ratio\":2.0,\"Precise\":0.1,\"Count\":-7,\"Big\":9223372036854775807,\"Small\":255,\"Text\":\"\\u00e9\","
            + "\"Mode\":\"Draw\",\"When\":\"2024-05-06T07:08:09.1234567Z\",\"Maybe\":null,\"ByMode\":{},\"ByNumber\":{},\"ByName\":{}}",
            _serializer.Serialize(values, pretty: false));
    }

    /// <summary>
    /// UTC ends in Z and an unspecified kind has no suffix. Kind is compared separately because
    /// DateTime equality looks only at the ticks.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Utc, "\"2024-05-06T07:08:09.0000000Z\"")]
    [InlineData(DateTimeKind.Unspecified, "\"2024-05-06T07:08:09.0000000\"")]
    public void DateTimesUseTheRoundTripFormat(DateTimeKind kind, string expected)
    {
        var when = new DateTime(2024, 5, 6, 7, 8, 9, kind);
        string json = _serializer.Serialize(when, pretty: false);
        Assert.Equal(expected, json);
        var read = _serializer.Deserialize<DateTime>(json);
        Assert.Equal((when, kind), (read, read.Kind));
    }

    [Fact]
    public void LocalDateTimesCarryTheirOffset()
    {
        var when = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        string json = _serializer.Serialize(when, pretty: false);
        // A pattern rather than a fixed text, because the offset depends on the time zone of the
        // machine running the test.
        Assert.Matches("^\"2024-05-06T07:08:09\\.0000000[+-]\\d\\d:\\d\\d\"$", json);
        Assert.Equal(when, _serializer.Deserialize<DateTime>(json));
    }

    [Fact]
    public void IntegersAreAcceptedForFloatMembersAndWholeFloatsForIntegerMembers()
    {
        // The value decides, not the spelling: 2.0, 3e2 and 1E0 are whole, so they fit as 2, 300
        // and 1. A fraction such as 2.5 is refused in the error cases further down.
        var read = _serializer.Deserialize<FixtureValues>("{\"Ratio\":2,\"Precise\":-1,\"Count\":2.0,\"Big\":3e2,\"Small\":1E0}")!;
        Assert.Equal((2f, -1.0, 2, 300L, (byte)1), (read.Ratio, read.Precise, read.Count, read.Big, read.Small));
    }

    /// <summary>
    /// Names are what the writer produces; numbers are accepted as well, with 2 read as Draw.
    /// </summary>
    [Theory]
    [InlineData("\"Block\"", FixtureModeType.Block)]
    [InlineData("2", FixtureModeType.Draw)]
    [InlineData("0", FixtureModeType.AllFives)]
    public void EnumerationsAreReadByNameOrNumber(string json, FixtureModeType expected)
    {
        Assert.Equal(expected, _serializer.Deserialize<FixtureModeType>(json));
    }

    [Fact]
    public void WritesEnumerationsByName()
    {
        Assert.Equal("[\"AllFives\",\"Draw\"]", _serializer.Serialize(new[] { FixtureModeType.AllFives, FixtureModeType.Draw }, pretty: false));
    }

    /// <summary>
    /// Enumeration and string keys can serve as JSON property names. Integer keys cannot without
    /// turning into text, so those entries become Key and Value pairs in an array.
    /// </summary>
    [Fact]
    public void DictionariesWithNameKeysAreObjectsAndOthersKeyValueArrays()
    {
        var values = new FixtureValues();
        values.ByMode[FixtureModeType.AllFives] = new FixtureCounter { Played = 3 };
        values.ByMode[FixtureModeType.Draw] = new FixtureCounter { Played = 4 };
        values.ByNumber[0] = 12;
        values.ByNumber[1] = 5;
        values.ByName["x"] = 1;
        string json = _serializer.Serialize(values, pretty: false);
        Assert.Contains("\"ByMode\":{\"AllFives\":{\"Played\":3},\"Draw\":{\"Played\":4}}", json);
        Assert.Contains("\"ByNumber\":[{\"Key\":0,\"Value\":12},{\"Key\":1,\"Value\":5}]", json);
        Assert.Contains("\"ByName\":{\"x\":1}", json);

        var read = _serializer.Deserialize<FixtureValues>(json)!;
        Assert.Equal([FixtureModeType.AllFives, FixtureModeType.Draw], read.ByMode.Keys);
        Assert.Equal(4, read.ByMode[FixtureModeType.Draw].Played);
        Assert.Equal(new Dictionary<int, int> { [0] = 12, [1] = 5 }, read.ByNumber);
    }

    /// <summary>
    /// Each dictionary is given in the form the writer would not use: ByMode as pairs, with one key
    /// by name and one by number, and ByNumber as an object whose property "7" is parsed to the key
    /// 7.
    /// </summary>
    [Fact]
    public void DictionariesAreReadFromEitherForm()
    {
        var read = _serializer.Deserialize<FixtureValues>(
            "{\"ByMode\":[{\"Key\":\"Block\",\"Value\":{\"Played\":1}},{\"Key\":2,\"Value\":{\"Played\":2}}],\"ByNumber\":{\"7\":8}}")!;
        Assert.Equal(1, read.ByMode[FixtureModeType.Block].Played);
        Assert.Equal(2, read.ByMode[FixtureModeType.Draw].Played);
        Assert.Equal(8, read.ByNumber[7]);
    }

    /// <summary>
    /// No value is converted between kinds: "3" is not taken as a number, nor 1 as a string. 256 is
    /// one past the largest byte. A dictionary entry appears in the path by its key, as in
    /// ByMode[Draw], a pair by its index, and a fault at the root has no path at all.
    /// </summary>
    [Theory]
    [InlineData("{\"Mode\":\"Blocked\"}", "Cannot find enum name Blocked on type Dominoes.Game.Tests.Persistence.Fixtures.FixtureModeType (at $.Mode)")]
    [InlineData("{\"Count\":\"3\"}", "Expected a number for System.Int32, found a string (at $.Count)")]
    [InlineData("{\"Count\":2.5}", "The number 2.5 does not fit System.Int32 (at $.Count)")]
    [InlineData("{\"Small\":256}", "The number 256 does not fit System.Byte (at $.Small)")]
    [InlineData("{\"Count\":null}", "Cannot read null as System.Int32 (at $.Count)")]
    [InlineData("{\"Text\":1}", "Expected a string for System.String, found a number (at $.Text)")]
    [InlineData("{\"ByMode\":{\"Draw\":{\"Played\":true}}}", "Expected a number for System.Int32, found a boolean (at $.ByMode[Draw].Played)")]
    [InlineData("{\"ByNumber\":{\"x\":1}}", "Key \"x\" is not a number (at $.ByNumber)")]
    [InlineData("{\"ByNumber\":[{\"Key\":1,\"Value\":1},{\"Key\":1,\"Value\":2}]}", "Key 1 appears twice in a dictionary (at $.ByNumber)")]
    [InlineData("{\"ByNumber\":[{\"Key\":1}]}", "Expected an object with Key and Value (at $.ByNumber[0])")]
    [InlineData("[]", "Expected an object for Dominoes.Game.Tests.Persistence.Fixtures.FixtureValues, found an array")]
    [InlineData("{\"When\":\"yesterday\"}", "Cannot read the date-time \"yesterday\" (at $.When)")]
    public void ValuesOfTheWrongFormNameTheProblemAndThePlace(string json, string message)
    {
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Deserialize<FixtureValues>(json));
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// JSON has no number for these, so writing stops at once. Only the start and end of the
    /// message are compared, as the middle names the value, which differs between the cases.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void NonFiniteFloatsCannotBeStored(float value)
    {
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Serialize(new FixtureValues { Ratio = value }, pretty: false));
        Assert.StartsWith("Cannot store the floating value", error.Message);
        Assert.EndsWith("(at $.Ratio)", error.Message);
    }

    [Fact]
    public void ASerializerFailureNamesTheRecordType()
    {
        // The service's Serialize turns the mapping failure into a StoredDataException and puts
        // the record's full type name in front, keeping the inner message and its path.
        // Assert.Throws accepts only that exact exception type, so an unwrapped failure would not
        // pass.
        var error = Assert.Throws<StoredDataException>(() => DataCacheService.Serialize(_serializer, new FixtureValues { Precise = double.NaN }, false));
        Assert.Equal("Cannot serialize Dominoes.Game.Tests.Persistence.Fixtures.FixtureValues: Cannot store the floating value NaN: JSON has no such number (at $.Precise)", error.Message);
    }
}
