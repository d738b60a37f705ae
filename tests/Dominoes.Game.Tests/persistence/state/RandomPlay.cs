using DominoLogic;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>Plays seeded random legal moves, so a test can reach a real position of any shape.</summary>
public sealed class RandomPlay(int seed, bool drawFromBoneyard)
{
    private readonly Random _random = new(seed);

    public int MatchesFinished { get; private set; }

    public static T NewGame<T>(T game, int seed, int players, int goalScore)
        where T : GameMode
    {
        game.SetRandom(new Random(seed));
        game.StartGameMode(goalScore, players);
        return game;
    }

    /// <summary>One action of the current player: a random playable tile on a random fitting end, else a draw, else a pass.</summary>
    public void Step(GameMode game)
    {
        if (!game.IsMatchInProgress)
        {
            MatchesFinished++;
            game.StartMatch();
            return;
        }
        var playable = game.GetPlayableTilesForTurn(game.GetCurrentPlayer());
        if (playable.Count > 0)
        {
            var tile = playable[_random.Next(playable.Count)];
            List<TileConnector?> ends = game.Board.IsBoardEmpty()
                ? [null]
                : game.Board.GetTailConnectors().Where(end => tile.HasConnectorWithValue(end.Value)).Cast<TileConnector?>().ToList();
            game.PlayTurn(ends[_random.Next(ends.Count)], tile);
        }
        else if (drawFromBoneyard && game.Boneyard.Count > 0)
        {
            game.TakeTileFromBoneyard(game.Boneyard[_random.Next(game.Boneyard.Count)]);
        }
        else
        {
            game.PassTurn();
        }
    }

    /// <summary>Steps until the condition holds; fails rather than loop forever or run past the game's end.</summary>
    public void Until(GameMode game, Func<GameMode, bool> condition, int maxSteps = 5000)
    {
        for (int step = 0; step < maxSteps; step++)
        {
            if (condition(game))
            {
                return;
            }
            if (!game.IsGameInPorgress)
            {
                throw new InvalidOperationException("The game ended before the position was reached");
            }
            Step(game);
        }
        throw new InvalidOperationException($"Position not reached in {maxSteps} steps");
    }
}
