/*
 * Drives whole domino games with random legal moves and throws as soon as the game's callbacks or
 * state differ from what the action should cause. PlayGame builds the game for the mode and loops
 * until it ends, each pass being one action: the start of a match, or one play, draw or pass
 * through Act. The auditor is both the handler given to the game and the record read here, so
 * BeginAction comes before each action and ExpectHeard after it.
 */
using DominoLogic;

namespace Dominoes.Rules.Tests.Support;

/// <summary>
/// Plays seeded games with random legal moves and the actors' drawing rule, and checks that every action
/// is heard as one legal turn.
/// </summary>
public sealed class RandomGameRunner(string mode, int players, bool spinner)
{
    private const int MaxActionsPerGame = 20_000;

    private readonly GameAuditor _auditor = new();

    public GameAuditor Auditor => _auditor;

    private bool Draws => mode != "Block";

    public void PlayGame(int seed)
    {
        var moves = new Random(seed);
        GameMode game = mode switch
        {
            "AllFives" => new GameModeAllFives(_auditor),
            "Draw" => new GameModeDraw(_auditor),
            _ => new GameModeBlock(_auditor),
        };
        game.IsSpinner = spinner;
        // Deal and move choices come from two separate generators, both derived from the seed, so
        // a failing seed can be replayed.
        game.SetRandom(new Random(seed ^ 0x5EED));
        _auditor.Game = game;
        _auditor.BeginGame();

        _auditor.BeginAction();
        game.StartGameMode(mode == "AllFives" ? 100 : 60, players);
        ExpectMatchStart(game);
        ExpectOpenerOfGame(game);

        for (int actions = 0; game.IsGameInPorgress; actions++)
        {
            // A game that never finishes fails here after 20,000 actions instead of hanging the
            // test run.
            Expect(actions < MaxActionsPerGame, "game ends");
            _auditor.BeginAction();
            if (!game.IsMatchInProgress)
            {
                game.StartMatch();
                ExpectMatchStart(game);
            }
            else
            {
                Act(game, moves);
            }
        }

        Expect(_auditor.LastReason != null, "game ended with OnGameFinish");
    }

    private void Act(GameMode game, Random moves)
    {
        Player player = game.GetCurrentPlayer();
        IReadOnlyList<Tile> playable = game.GetPlayableTilesForTurn(player);
        if (playable.Count > 0)
        {
            Tile tile = playable[moves.Next(playable.Count)];
            // Open ends are chosen as connectors, not values, so a tile that fits two ends showing
            // 5 may go to either. An empty board offers none, and the tile is then led with a null
            // tail.
            List<TileConnector> fits = game.Board.GetTailConnectors().FindAll(t => tile.HasConnectorWithValue(t.Value));
            Expect(fits.Count > 0 || game.Board.IsBoardEmpty(), "a playable tile fits an open end");
            Play(game, player, tile, fits.Count == 0 ? null : fits[moves.Next(fits.Count)]);
        }
        else if (Draws && game.Boneyard.Count > 0)
        {
            // A draw expects no "next turn", so the same player acts again on the next pass of the
            // loop, until a tile fits or the boneyard is empty.
            game.TakeTileFromBoneyard(game.Boneyard[moves.Next(game.Boneyard.Count)]);
            ExpectHeard("draw");
        }
        else
        {
            int index = game.CurrenPlayerIndex;
            game.PassTurn();
            // Once the passes in a row equal the number of players, nobody can move and the match
            // must end; with fewer, seat 3 of 4 must hand over to seat 0.
            bool blocked = game.PassesInRow.Count == game.Players.Count;
            ExpectHeard(blocked ? MatchEnd(game) : "next turn");
            Expect(blocked || game.CurrenPlayerIndex == (index + 1) % game.Players.Count, "pass moves the turn on");
        }
    }

    private void Play(GameMode game, Player player, Tile tile, TileConnector? tail)
    {
        // These three values are read before PlayTurn because the play itself changes the spinner,
        // the score and the current player.
        bool becomesSpinner = game.IsSpinnerAllowed && game.Board.Spinner == null && tile.IsDouble;
        int? predicted = tail != null && game is GameModeAllFives allFives ? allFives.PredictScoreIfPutTile(tail, tile) : null;
        int index = game.CurrenPlayerIndex;

        game.PlayTurn(tail, tile);

        // The list is built in the order the callbacks must arrive: spinner, put, from hand,
        // score, and then one closing call.
        var expected = new List<string>();
        if (becomesSpinner)
        {
            expected.Add("spinner");
        }

        expected.AddRange(["put", "from hand"]);
        if (game is GameModeAllFives fives)
        {
            Expect(predicted == null || predicted == fives.LastScoreOnBoard, "prediction matches the count");
            // A count of 15 must be announced as a score, while 12 or 0 must stay silent.
            if (fives.LastScoreOnBoard > 0 && fives.LastScoreOnBoard % 5 == 0)
            {
                expected.Add("score");
            }
        }

        // Reaching the goal is tested before the hand, since it ends the game at once even when
        // tiles remain.
        if (_auditor.LastReason == GameFinishedReason.ScoreGoalReached)
        {
            Expect(game is GameModeAllFives, "only All Fives ends a game on a play");
            expected.Add("game finish ScoreGoalReached");
        }
        else if (player.Hand.Count > 0)
        {
            expected.Add("next turn");
            Expect(game.CurrenPlayerIndex == (index + 1) % game.Players.Count, "play moves the turn on");
        }
        else
        {
            expected.Add(MatchEnd(game));
        }

        ExpectHeard([.. expected]);
    }

    private string MatchEnd(GameMode game) =>
        game.IsGameInPorgress ? "match finish" : "game finish " + GameFinishedReason.EmptyHand;

    private void ExpectMatchStart(GameMode game)
    {
        ExpectHeard("match start", "first turn");
        Expect(game.PassesInRow.Count < game.Players.Count || game.Board.IsBoardEmpty(), "fresh match");
    }

    // The first match opens with the highest double in any hand, else the highest tile.
    private static void ExpectOpenerOfGame(GameMode game)
    {
        List<Tile> all = [.. game.Players.SelectMany(p => p.Hand)];
        List<Tile> doubles = all.FindAll(t => t.IsDouble);
        List<Tile> pool = doubles.Count > 0 ? doubles : all;
        // Without doubles, tiles such as 6-3 and 5-4 can tie at 9; MaxBy then keeps the first in
        // seat and hand order, so the rules must settle ties the same way.
        Tile highest = pool.MaxBy(t => t.FullValue)!;
        Expect(game.GetCurrentPlayer().HasTile(highest), "opener holds the highest double or tile");
        Expect(ReferenceEquals(Assert.Single(game.GetPlayableTilesForTurn(game.GetCurrentPlayer())), highest), "opener must lead it");
    }

    private void ExpectHeard(params string[] calls)
    {
        // The comparison is exact, so a missing, extra or reordered callback fails.
        if (!_auditor.Heard.SequenceEqual(calls))
        {
            throw new InvalidOperationException(
                $"Heard [{string.Join(", ", _auditor.Heard)}], expected [{string.Join(", ", calls)}]");
        }
    }

    private static void Expect(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException("Broken: " + what);
        }
    }
}
