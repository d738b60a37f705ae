/*
 * Pins which members the serializer stores, under what names and in what order, by comparing exact
 * JSON text and then reading altered text back. The fixture's defaults are distinct numbers, so a
 * swapped or missed member shows up in the result.
 */
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

public class MemberRulesTests
{
    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    [Fact]
    public void WritesTheIncludedMembersOwnBeforeInheritedUnderTheirStoredNames()
    {
        Assert.Equal(
            "{\"PublicField\":2,\"_markedField\":3,\"PrivateSetter\":4,\"renamed\":5,\"Manual\":6,\"Inherited\":1}",
            _serializer.Serialize(new FixtureMembers(), pretty: false));
    }

    [Fact]
    public void ReadsIncludedMembersAndLeavesMissingOnesAtTheirDefaults()
    {
        // The text leaves out "renamed", so Renamed keeps its default 5. It also offers
        // IgnoredField 0 and an Unknown array: the first must not replace the default 9, and the
        // second is skipped without an error.
        var read = _serializer.Deserialize<FixtureMembers>(
            "{\"PublicField\":20,\"_markedField\":30,\"PrivateSetter\":40,\"Manual\":60,\"Inherited\":10,\"IgnoredField\":0,\"Unknown\":[1]}")!;
        Assert.Equal((20, 30, 40, 5, 60, 10), (read.PublicField, read.MarkedField, read.PrivateSetter, read.Renamed, read.Manual, read.Inherited));
        Assert.Equal(9, read.IgnoredField);
    }

    [Fact]
    public void SnakeCaseNamesComeFromTheMemberAttribute()
    {
        var settings = new FixtureSettings { IsFirstSession = false, IsSound = true, ColorIndex = 2 };
        string json = _serializer.Serialize(settings, pretty: false);
        Assert.Equal("{\"is_first_session\":false,\"is_sound\":true,\"color_index\":2}", json);
        var read = _serializer.Deserialize<FixtureSettings>(json)!;
        Assert.Equal((false, true, 2), (read.IsFirstSession, read.IsSound, read.ColorIndex));
    }
}
