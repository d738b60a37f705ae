/*
 * Pins when stored data carries a "$type" name and which names the reader accepts. A name is
 * written where the runtime class differs from the declared one, and reading looks it up among the
 * allowed assemblies, then checks that the class fits the member and can be created. The fixture
 * serializer allows the fixture classes, while two tests build their own allow list to show the
 * limits without them.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Tests.Persistence.Fixtures;

namespace Dominoes.Game.Tests.Persistence;

public class TypeNameTests
{
    /// <summary>
    /// Stored names are the namespace and class alone, with no assembly part.
    /// </summary>
    private const string Ns = "Dominoes.Game.Tests.Persistence.Fixtures.";

    private readonly StoredJsonSerializer _serializer = FixtureSerializers.Create();

    [Fact]
    public void ASubclassInAnAbstractMemberCarriesItsFullClassNameAfterTheMembers()
    {
        // Radius is declared on the subclass and Name is inherited, so Radius comes first in the
        // text.
        var holder = new FixtureShapeHolder { Shape = new FixtureCircle { Name = "c", Radius = 2 } };
        holder.Shapes.Add(new FixtureCircle());
        Assert.Equal(
            $"{{\"Shape\":{{\"Radius\":2.0,\"Name\":\"c\",\"$type\":\"{Ns}FixtureCircle\"}},"
            + $"\"Shapes\":[{{\"Radius\":0.0,\"Name\":\"\",\"$type\":\"{Ns}FixtureCircle\"}}],\"Anything\":null,\"Numbers\":[]}}",
            _serializer.Serialize(holder, pretty: false));

        // "$type" stands last in the text, yet the abstract Shape cannot be created without it, so
        // the reader has to find the name before it makes the object.
        var read = _serializer.Deserialize<FixtureShapeHolder>(_serializer.Serialize(holder, false))!;
        var circle = Assert.IsType<FixtureCircle>(read.Shape);
        Assert.Equal(("c", 2f), (circle.Name, circle.Radius));
        Assert.IsType<FixtureCircle>(Assert.Single(read.Shapes));
    }

    [Fact]
    public void TypeComesBeforeIdAndAListSubclassIsWrapped()
    {
        var circle = new FixtureCircle();
        // One circle sits under two declared types, so it needs both "$type" and "$id". The second
        // place holds just the reference and repeats no type name.
        var holder = new FixtureShapeHolder { Shape = circle, Anything = circle };
        string json = _serializer.Serialize(holder, pretty: false);
        Assert.Equal(
            $"{{\"Shape\":{{\"Radius\":0.0,\"Name\":\"\",\"$type\":\"{Ns}FixtureCircle\",\"$id\":\"1\"}},\"Shapes\":[],\"Anything\":{{\"$ref\":\"1\"}},\"Numbers\":[]}}",
            json);
        var read = _serializer.Deserialize<FixtureShapeHolder>(json)!;
        Assert.Same(read.Shape, read.Anything);

        var list = new FixtureIntList { 1, 2 };
        // The type argument declares List<int> while the object is a FixtureIntList, so a name is
        // needed, and an array can carry one only when wrapped in "$content".
        Assert.Equal($"{{\"$content\":[1,2],\"$type\":\"{Ns}FixtureIntList\"}}", _serializer.Serialize<List<int>>(list, false));
        Assert.Equal([1, 2], Assert.IsType<FixtureIntList>(_serializer.Deserialize<List<int>>(_serializer.Serialize<List<int>>(list, false))));
    }

    /// <summary>
    /// Without a name the reader falls back on the declared type, which is abstract, so it fails
    /// instead of guessing a subclass from the members.
    /// </summary>
    [Fact]
    public void AnAbstractMemberWithoutTypeCannotBeRead()
    {
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Deserialize<FixtureShapeHolder>("{\"Shape\":{\"Name\":\"c\"}}"));
        Assert.Equal($"Cannot create an instance of an interface or abstract type for {Ns}FixtureShape (at $.Shape)", error.Message);
    }

    /// <summary>
    /// Each case stops at a different step. Framework classes, a missing class, blank names and a
    /// name with an assembly part are not found at all. FixtureTrap is found but does not fit the
    /// member, FixtureSquare fits but has no parameterless constructor, and FixtureShape fits but
    /// is abstract.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process", "$type \"System.Diagnostics.Process\" names no class of the game (at $.Shape)")]
    [InlineData("System.Object", "$type \"System.Object\" names no class of the game (at $.Shape)")]
    [InlineData(Ns + "Missing", "$type \"" + Ns + "Missing\" names no class of the game (at $.Shape)")]
    [InlineData(Ns + "FixtureCircle, Dominoes.Game.Tests", "$type \"" + Ns + "FixtureCircle, Dominoes.Game.Tests\" names no class of the game (at $.Shape)")]
    [InlineData(Ns + "FixtureTrap", "$type \"" + Ns + "FixtureTrap\" cannot be held by " + Ns + "FixtureShape (at $.Shape)")]
    [InlineData(Ns + "FixtureSquare", Ns + "FixtureSquare has no parameterless constructor (at $.Shape)")]
    [InlineData(Ns + "FixtureShape", "Cannot create an instance of an interface or abstract type for " + Ns + "FixtureShape (at $.Shape)")]
    [InlineData("", "$type \"\" names no class of the game (at $.Shape)")]
    [InlineData(" ", "$type \" \" names no class of the game (at $.Shape)")]
    [InlineData(".", "$type \".\" names no class of the game (at $.Shape)")]
    public void OnlyTheGamesOwnCreatableClassesThatFitTheMemberCanBeNamed(string typeName, string message)
    {
        string json = $"{{\"Shape\":{{\"$type\":\"{typeName}\",\"Name\":\"x\"}}}}";
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Deserialize<FixtureShapeHolder>(json));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ClassesOfAssembliesNotAllowedCannotBeNamedEvenWhenTheyFit()
    {
        // Allows only the assembly that holds DataCache. FixtureCircle would fit the member, but
        // it lives in the test assembly, so its name is not found.
        var gameOnly = new StoredJsonSerializer(new TypeAllowList(typeof(DataCache).Assembly));
        var error = Assert.Throws<StoredMappingException>(
            () => gameOnly.Deserialize<FixtureShapeHolder>($"{{\"Shape\":{{\"$type\":\"{Ns}FixtureCircle\"}}}}"));
        Assert.Equal($"$type \"{Ns}FixtureCircle\" names no class of the game (at $.Shape)", error.Message);
    }

    [Fact]
    public void AClassOutsideTheAllowedSetCannotBeStoredUnderABaseType()
    {
        // List<int> under an object member would need a "$type" that the reader refuses, so the
        // failure comes on writing, before such a record exists.
        var holder = new FixtureShapeHolder { Anything = new List<int>() };
        var error = Assert.Throws<StoredMappingException>(() => _serializer.Serialize(holder, false));
        // Only the two ends are compared, because the full name of a generic type also carries the
        // runtime's assembly version.
        Assert.StartsWith("Cannot store System.Collections.Generic.List`1[[System.Int32", error.Message);
        Assert.EndsWith("where System.Object is declared: only the game's own classes can be named in stored data (at $.Anything)", error.Message);
    }

    [Fact]
    public void TheGamesAssembliesAreAllowedByDefault()
    {
        // Sorted by name, so the check does not depend on the order in which the list holds its
        // assemblies.
        var names = TypeAllowList.ForGame().Assemblies.Select(a => a.GetName().Name).Order();
        Assert.Equal(["Dominoes.Game", "Dominoes.Rules"], names);
    }
}
