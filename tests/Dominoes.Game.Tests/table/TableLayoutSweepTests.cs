/*
 * Plays whole games with random moves and checks how much was laid out on the way. The theory
 * shares one handler among the games of a case, PlayGame starts matches until the game is over,
 * and Act makes one move per call. The handler's counts add up over the seeds and are checked at
 * the end.
 */
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

/// <summary>Seeded random games, laid out after every placement: the whole spiral must never overlap or tear.</summary>
public class TableLayoutSweepTests
{
    [Theory]
    // The last figure is the fullest board the seeds must reach, so the sweep is known to test long spirals.
    [InlineData("Draw", 2, false, 120, 24)]
    [InlineData("Draw", 2, true, 120, 24)]
    [InlineData("Block", 4, false, 100, 17)]
    [InlineData("Block", 2, true, 100, 13)]
    [InlineData("AllFives", 4, true, 80, 20)]
    [InlineData("AllFives", 2, false, 80, 20)]
    public void RandomGames_NeverOverlapOrTearTheTable(string mode, int players, bool spinner, int games, int fullestBoard)
    {
        var table = new TableFixture();
        var handler = new LayoutSweepHandler(table);
        for (int seed = 1; seed <= games; seed++) PlayGame(mode, players, spinner, seed, handler);

        // With 120 games, at least 120 boards must have been counted, or the sweep has tested too
        // little.
        Assert.True(handler.Boards >= games, $"{handler.Boards} boards");
        Console.WriteLine($"{mode} {players}p spinner={spinner}: {handler.Boards} boards, {handler.Layouts} layouts, up to {handler.MostTilesOnBoard} tiles");
        Assert.True(handler.MostTilesOnBoard >= fullestBoard, $"the sweep reached only {handler.MostTilesOnBoard} tiles on one board");
    }

    private static void PlayGame(string mode, int players, bool spinner, int seed, LayoutSweepHandler handler)
    {
        GameMode game = mode switch
        {
            "AllFives" => new GameModeAllFives(handler),
            "Draw" => new GameModeDraw(handler),
            _ => new GameModeBlock(handler),
        };
        handler.Game = game;
        game.IsSpinner = spinner;
        game.SetRandom(new Random(seed));
        // Moves have their own random numbers, also derived from the seed, so a failing seed
        // replays the same game.
        var moves = new Random(seed * 31 + 7);
        game.StartGameMode(mode == "AllFives" ? 100 : 60, players);
        // The cap on actions ends the loop even if a game never finishes.
        for (int actions = 0; game.IsGameInPorgress && actions < 20_000; actions++)
        {
            if (!game.IsMatchInProgress) game.StartMatch();
            else Act(game, moves, draws: mode != "Block");
        }
    }

    private static void Act(GameMode game, Random moves, bool draws)
    {
        var player = game.GetCurrentPlayer();
        var playable = game.GetPlayableTilesForTurn(player);
        if (playable.Count > 0)
        {
            var tile = playable[moves.Next(playable.Count)];
            var fits = game.Board.GetTailConnectors().FindAll(t => tile.HasConnectorWithValue(t.Value));
            // Null takes the connector's place when the playable tile matches no tail end.
            game.PlayTurn(fits.Count == 0 ? null : fits[moves.Next(fits.Count)], tile);
        }
        else if (draws && game.Boneyard.Count > 0)
        {
            // One tile is drawn per action; the next call looks again for a playable one.
            game.TakeTileFromBoneyard(game.Boneyard[moves.Next(game.Boneyard.Count)]);
        }
        else
        {
            game.PassTurn();
        }
    }
}
