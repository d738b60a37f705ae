/*
 * Plays the human's hand with key presses on the whole game screen. Left and Right choose among
 * the playable tiles, Down and Tab choose an end of the board, Enter plays, and Space or D draws.
 * Each test opens a position at a moment that suits its keys and steps a frame after a press,
 * because the effect is read from the game state and not from the key call.
 */
using Dominoes.Engine.Platform;
using Dominoes.Game.Config;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Hand;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Hand;

/// <summary>The hand played from the keyboard, through the same selection, play and draw as the pointer.</summary>
public sealed class HandKeyboardTests
{
    [Fact]
    public void LeftAndRight_WalkTheSelectionAlongThePlayableTilesOnly_AsATapWould()
    {
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives,
            s => s.IsHumansTurnToPlay && s.Me.PlayableTilesInTurn.Count >= 2);
        screen.Host.Step();
        // Takes the playable tiles in the order the strip shows them, which is the order the keys
        // must follow.
        var playable = screen.Strip.ActualViews.Select(v => v.Tile!).Where(screen.Me.PlayableTilesInTurn.Contains).ToList();
        var seen = new List<Tile?>();

        foreach (var key in new[] { KeyboardKeys.Right, KeyboardKeys.Right, KeyboardKeys.Left, KeyboardKeys.Left })
        {
            screen.Host.PressKeys(key);
            screen.Host.Step();
            seen.Add(screen.Me.SelectedTileInHand);
        }

        // From no selection Right takes the first tile and then the second, Left goes back to the
        // first, and Left again wraps round to the last. With just two playable tiles the last is
        // the second.
        Assert.Equal([playable[0], playable[1], playable[0], playable[^1]], seen);
        var element = screen.ElementOf(playable[^1]);
        Assert.Equal(element.SelectedColor, element.TileIcon.Color);
        // Walking along the hand only selects; the tile must not have been played.
        Assert.False(playable[^1].IsOnTable);
    }

    [Fact]
    public void DownPicksAnEnd_TheTableHighlightsThatEndAlone_AndEnterPlaysThere()
    {
        var screen = GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives, s => s.IsHumansTurnToPlay && TileForTwoEnds(s) is not null);
        var (tile, ends) = TileForTwoEnds(screen)!.Value;
        var keys = screen.Find<UiHandKeyboard>();
        while (!ReferenceEquals(screen.Me.SelectedTileInHand, tile))
        {
            screen.Host.PressKeys(KeyboardKeys.Right);
            screen.Host.Step();
        }

        // Down picks the first end that takes the tile and Tab goes on to the next, so the choice
        // is ends[1] in board order.
        screen.Host.PressKeys(KeyboardKeys.Down);
        screen.Host.Step();
        screen.Host.PressKeys(KeyboardKeys.Tab);
        screen.Host.Step(2);

        Assert.Same(ends[1], keys.ChosenTail);
        Assert.True(Highlighted(ends[1].Parent));
        Assert.False(Highlighted(ends[0].Parent));

        screen.Host.PressKeys(KeyboardKeys.Enter);
        screen.Host.Step();

        // Connected is the connector joined to that end, and its Parent is the tile just played.
        Assert.Same(tile, ends[1].Connected?.Parent);
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public void EnterWithoutAnEndPicked_PlaysOnTheFirstEndThatTakesTheTile_OrOpensAnEmptyBoard()
    {
        var screen = GameScreen.Open(GameModeType.Block, ScreenPositions.HumanPlaysInBlock, s => s.IsHumansTurnToPlay);
        screen.Host.Step();
        screen.Host.PressKeys(KeyboardKeys.Right);
        screen.Host.Step();
        var tile = screen.Me.SelectedTileInHand!;
        // Worked out before Enter, since playing the tile changes the open ends. The selected tile
        // is playable, so null here means that the board is still empty.
        var first = screen.Mode.Board.GetTailConnectors().FirstOrDefault(t => tile.HasConnectorWithValue(t.Value));

        screen.Host.PressKeys(KeyboardKeys.Enter);
        screen.Host.Step();

        Assert.True(tile.IsOnTable);
        if (first is null) Assert.Same(tile, screen.Mode.Board.Centric);
        else Assert.Same(tile, first.Connected?.Parent);
    }

    [Theory]
    [InlineData(KeyboardKeys.Space)]
    [InlineData(KeyboardKeys.D)]
    public void SpaceOrD_DrawsTheFirstBoneyardTile_OnlyWhenTheHumanMayDraw(KeyboardKeys key)
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.IsHumansTurnToDraw);
        var moves = MoveRecorder.AddTo(screen);
        // Read before the key press, because the draw takes this tile out of the boneyard.
        var first = screen.Mode.Boneyard[0];

        screen.Host.PressKeys(key);
        screen.Host.Step();
        // Locked until that tile has landed: a second press draws nothing more.
        screen.Host.PressKeys(key);
        screen.Host.Step();

        Assert.Equal([$"Bottom draws {first}"], moves.Moves);
    }

    [Fact]
    public void TheKeys_DoNothingOutsideTheHumansTurn()
    {
        // The boneyard is open but for the computer's turn, so the draw keys are refused because
        // of whose turn it is and not because the panel is closed.
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.ComputerMustDraw,
            s => s.Mode.IsMatchInProgress && !s.Me.IsMyTurn() && s.Boneyard.IsOpened);
        var moves = MoveRecorder.AddTo(screen);

        foreach (var key in new[] { KeyboardKeys.Right, KeyboardKeys.Down, KeyboardKeys.Enter, KeyboardKeys.Space, KeyboardKeys.D })
        {
            screen.Host.PressKeys(key);
            screen.Host.Step();
        }

        Assert.Null(screen.Me.SelectedTileInHand);
        // The computer may draw while the keys are pressed, so only moves of the human's seat are
        // ruled out.
        Assert.DoesNotContain(moves.Moves, m => m.StartsWith("Bottom"));
    }

    /// <summary>
    /// Highlighting belongs to a whole tile and not to one of its ends, which is why the ends
    /// compared above must lie on different tiles.
    /// </summary>
    private static bool Highlighted(Tile tile) => TileViewRegistry.Instance!.Get(tile).Highlighting!.IsHighlighted;

    // A playable tile that two open ends on two different tiles take, with those ends in board order.
    private static (Tile Tile, List<TileConnector> Ends)? TileForTwoEnds(GameScreen screen)
    {
        foreach (var tile in screen.Me.PlayableTilesInTurn)
        {
            var ends = screen.Mode.Board.GetTailConnectors().Where(t => tile.HasConnectorWithValue(t.Value)).ToList();
            // The count of distinct parents equals the count of ends only if no two ends share a
            // tile. A lone tile open at both ends gives 2 ends but 1 parent and is passed over.
            if (ends.Count >= 2 && ends.Select(e => e.Parent).Distinct().Count() == ends.Count) return (tile, ends);
        }
        // Null makes the opening condition of the test above keep waiting for a later turn.
        return null;
    }
}
