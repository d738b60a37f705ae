/*
 * Produces a repeatable mid-match state by playing random turns on the real rules engine, rather
 * than filling in objects by hand. Build keeps calling Step until the position is rich enough,
 * then stores the game in a GameState.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Bench;

/// <summary>A game state as the game saves it: a seeded four-player All Fives game in the middle of its second match.</summary>
public static class SaveStatePosition
{
    public static GameState Build(int seed = 7)
    {
        var game = new GameModeAllFives(null) { IsSpinner = true };
        game.SetRandom(new Random(seed));
        game.StartGameMode(1000, 4);
        // A second generator with the same seed picks the moves, so these picks draw nothing from
        // the game's own generator.
        var random = new Random(seed);
        int matches = 0;
        // Stops only inside a running match with eight or more tiles down and a spinner, so the
        // saved board has real links.
        while (!(matches >= 1 && game.IsMatchInProgress && game.Board.TilesOnBoard >= 8 && game.Board.Spinner != null))
        {
            if (!game.IsMatchInProgress)
            {
                matches++;
                game.StartMatch();
                continue;
            }
            Step(game, random);
        }

        var state = new GameState { CurrentModeType = GameModeType.AllFives };
        foreach (var type in new[] { GameModeType.AllFives, GameModeType.Draw, GameModeType.Block })
        {
            state.GameModes[type] = new GameStateMode { NumberOfPlayers = 4, GoalScore = 150 };
        }
        // Only All Fives receives a played game; the other two entries hold settings alone.
        state.GameModes[GameModeType.AllFives].KeepSavingGame(game);
        return state;
    }

    // A random playable tile on a random fitting end, else a draw, else a pass.
    private static void Step(GameModeAllFives game, Random random)
    {
        var playable = game.GetPlayableTilesForTurn(game.GetCurrentPlayer());
        if (playable.Count > 0)
        {
            var tile = playable[random.Next(playable.Count)];
            // An empty board has no ends, so its single choice is null; otherwise only tails whose
            // value the tile carries qualify.
            List<TileConnector?> ends = game.Board.IsBoardEmpty()
                ? [null]
                : game.Board.GetTailConnectors().Where(end => tile.HasConnectorWithValue(end.Value)).Cast<TileConnector?>().ToList();
            game.PlayTurn(ends[random.Next(ends.Count)], tile);
        }
        else if (game.Boneyard.Count > 0)
        {
            game.TakeTileFromBoneyard(game.Boneyard[random.Next(game.Boneyard.Count)]);
        }
        else
        {
            game.PassTurn();
        }
    }
}
