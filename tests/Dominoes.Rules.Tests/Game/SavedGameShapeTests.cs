/*
 * Reflects over each game type and checks two directions: the listed properties exist with a
 * readable getter, a reachable setter and automatic storage, and no other automatic property with
 * a setter has appeared. The second test then builds a game as the reader would and gives it the
 * handler that the saved data leaves out.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using DominoLogic;

namespace Dominoes.Rules.Tests.Game;

/// <summary>
/// The saved game writes automatic properties that have a setter and reads them back through that setter on
/// an object made by a parameterless constructor; handlers must stay out of it.
/// </summary>
public class SavedGameShapeTests
{
    /// <summary>
    /// Shared by the three modes, which inherit these from their base types. A settable automatic
    /// property added to those bases must be listed here too, or all three mode rows fail.
    /// </summary>
    private static readonly string[] ModeMembers =
    [
        "DrawTilesFor2Players", "DrawTilesForMoreThan2Players", "IsSpinner", "PassesInRow",
        "Players", "Set", "Boneyard", "Board", "CurrenPlayerIndex", "IsGameInPorgress", "IsTurnInProgress", "IsMatchInProgress",
        "GoalScores", "NumberOfTilesPerPlayer", "IsSpinnerAllowed", "IsFirstTurnOnGame", "WinnerFromLastMatch", "TeamScore",
    ];

    public static TheoryData<Type, string[]> Persisted => new()
    {
        { typeof(GameModeAllFives), ["LastScoreOnBoard", .. ModeMembers] },
        { typeof(GameModeDraw), ModeMembers },
        { typeof(GameModeBlock), ModeMembers },
        { typeof(DominoLogic.Board), ["IsSpinnerAllowed", "Spinner", "Centric", "Branches", "TilesOnBoard"] },
        { typeof(Branch), ["Type", "Tail"] },
        { typeof(Player), ["Team", "Hand"] },
        { typeof(Tile), ["Connectors", "IsDouble", "IsSpinner", "FullValue", "IsCentric", "IsOnTable"] },
        { typeof(TileConnector), ["Parent", "ConnectorIndex", "Value", "Connected", "IsTail"] },
    };

    [Theory]
    [MemberData(nameof(Persisted))]
    public void PersistedMembers_CanBeWrittenAndReadBack_AndTheHandlerIsNot(Type type, string[] members)
    {
        const BindingFlags memberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The constructor may be non-public, but without one that takes no arguments the reader
        // could not make the object.
        Assert.NotNull(type.GetConstructor(memberFlags, Type.EmptyTypes));
        foreach (string name in members)
        {
            PropertyInfo? property = type.GetProperty(name, memberFlags);
            Assert.True(property?.GetMethod?.IsPublic == true, $"{type.Name}.{name} is readable");
            // Asked through the type itself, because reflection on a derived type does not return
            // an inherited private setter. A private setter on a base class would therefore fail
            // here for the modes.
            Assert.True(property!.GetSetMethod(nonPublic: true) != null, $"{type.Name}.{name} is settable through {type.Name}");
            Assert.True(property.GetMethod!.IsDefined(typeof(CompilerGeneratedAttribute)), $"{type.Name}.{name} is automatic");
        }

        PropertyInfo? handler = type.GetProperty("Handler", memberFlags);
        Assert.True(handler == null || handler.GetSetMethod(nonPublic: true) == null, $"{type.Name}.Handler stays unwritten");
        // Catches a property that would be saved without being listed in Persisted.
        Assert.DoesNotContain(
            type.GetProperties(memberFlags),
            p => p.GetSetMethod(true) != null && p.GetMethod!.IsDefined(typeof(CompilerGeneratedAttribute)) && !members.Contains(p.Name));
    }

    [Fact]
    public void GameMadeByTheReader_GetsItsHandlerBack()
    {
        var game = (GameModeDraw)Activator.CreateInstance(typeof(GameModeDraw), nonPublic: true)!;
        var handler = new Support.RecordingHandler();

        game.SetHandler(handler);

        Assert.Same(handler, game.Handler);
        // One SetHandler call has to reach the board as well, since the board keeps its own
        // handler reference.
        Assert.Same(handler, game.Board.Handler);
    }
}
