/*
 * Plays random legal games on the rules engine and applies the same actions to the playout model,
 * failing at the first difference. Setups supplies the tables, EveryStep_MatchesTheRulesEngine
 * drives games and hands, and Step performs one action on both sides before AssertSame compares
 * them. The model is read from the game anew before each action, so an error cannot carry over
 * from an earlier step and a failure points at one action.
 */
using Dominoes.Game.Ai.Expert;
using DominoLogic;

namespace Dominoes.Game.Tests.Ai.Expert;

public class PlayoutStateTests
{
    private const int GamesPerSetup = 400;

    /// <summary>
    /// Three variants, three table sizes and the spinner on or off give 18 rows; the last value,
    /// whether the seat draws, is false for Block alone.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Setups()
    {
        var data = new TheoryData<string, int, bool, bool>();
        foreach (string variant in new[] { "AllFives", "Draw", "Block" })
            foreach (int players in new[] { 2, 3, 4 })
                foreach (bool spinner in new[] { false, true })
                    data.Add(variant, players, spinner, variant != "Block");
        return data;
    }

    /// <summary>
    /// Random legal games on the rules engine; before every action the model is read from the game, given the same
    /// action, and must then equal the model read from the game afterwards: hands, boneyard, ends, spinner, scores,
    /// turn, passes and how the hand or game ended. Also the count and its prediction against the rules' own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Setups))]
    public void EveryStep_MatchesTheRulesEngine(string variant, int players, bool spinner, bool draws)
    {
        int steps = 0;
        for (int game = 0; game < GamesPerSetup; game++)
        {
            // This generator picks tiles and ends, apart from the one given to the engine. Game 1
            // with 3 players and a spinner gets 7919 + 93 + 1 = 8013; the variant is not part of
            // the seed.
            var random = new Random(game * 7919 + players * 31 + (spinner ? 1 : 0));
            var mode = CreateMode(variant, spinner);
            mode.SetRandom(new Random(game));
            mode.StartGameMode(goalScore: 100, players);
            while (mode.IsGameInPorgress)
            {
                // True for the first hand and again after each hand that ends without ending the
                // game.
                if (!mode.IsMatchInProgress)
                    mode.StartMatch();
                Step(mode, draws, random, $"{variant} {players}p spinner={spinner} game {game} step {steps}");
                steps++;
            }
        }
        // Guards against a loop that compares next to nothing: 400 games must give more than 4000
        // steps.
        Assert.True(steps > GamesPerSetup * 10, $"only {steps} steps were compared");
    }

    private static void Step(GameMode mode, bool draws, Random random, string where)
    {
        // Must be read before either side acts, since the action below changes both the model and
        // the game.
        var model = PlayoutStateReader.ReadWhole(mode, draws);
        var player = mode.GetCurrentPlayer();
        var playable = mode.GetPlayableTilesForTurn(player);
        // A one-way check: each tile the rules allow must be in the model's mask, but an extra
        // tile in that mask does not fail here.
        Assert.Equal(TileIndex.MaskOf(playable) & model.PlayableOf(model.Current), TileIndex.MaskOf(playable));
        if (playable.Count > 0)
        {
            var tile = playable[random.Next(playable.Count)];
            var tails = mode.Board.GetTailConnectors().Where(t => tile.HasConnectorWithValue(t.Value)).ToList();
            // Without a matching tail the tile joins no end: the engine gets null and the model
            // NoEnd. Otherwise the model's end number is the tail's position in Branches, so both
            // must keep the ends in the same order.
            var tail = tails.Count == 0 ? null : tails[random.Next(tails.Count)];
            int end = tail is null ? PlayoutState.NoEnd : mode.Board.Branches.FindIndex(b => b.Tail == tail);
            int index = TileIndex.Of(tile);
            Assert.True(model.Fits(index, end), where);
            // The prediction has to be compared before the play, while both sides still show the
            // old ends.
            if (mode is GameModeAllFives fives && tail is not null)
                Assert.Equal(fives.PredictScoreIfPutTile(tail, tile), model.PredictCount(index, end));
            model.Play(index, end);
            mode.PlayTurn(tail, tile);
            if (mode is GameModeAllFives played)
                Assert.Equal(played.LastScoreOnBoard, model.CountOpenEnds());
        }
        else if (draws && mode.Boneyard.Count > 0)
        {
            var head = mode.Boneyard[0];
            // The assertion itself makes the model draw, so it cannot be dropped without leaving
            // the model one action behind.
            Assert.Equal(TileIndex.Of(head), model.Draw());
            mode.TakeTileFromBoneyard(head);
        }
        else
        {
            // Reached when nothing fits and the variant does not draw or the boneyard is empty.
            model.Pass();
            mode.PassTurn();
        }
        AssertSame(PlayoutStateReader.ReadWhole(mode, draws), model, mode, where);
    }

    private static void AssertSame(PlayoutState expected, PlayoutState actual, GameMode mode, string where)
    {
        // The game is tested before the hand, so a finished game is not taken for a mere finished
        // hand.
        var status = !mode.IsGameInPorgress ? PlayoutStatus.GameOver
            : !mode.IsMatchInProgress ? PlayoutStatus.MatchOver : PlayoutStatus.InProgress;
        Assert.True(status == actual.Status, $"{where}: status {actual.Status}, rules {status}");
        Assert.True(actual.TeamScore[0] == expected.TeamScore[0] && actual.TeamScore[1] == expected.TeamScore[1],
            $"{where}: scores {actual.TeamScore[0]}/{actual.TeamScore[1]}, rules {expected.TeamScore[0]}/{expected.TeamScore[1]}");
        // Status and scores are already compared here; the table of a finished game is not.
        if (status == PlayoutStatus.GameOver)
            return;
        for (int seat = 0; seat < expected.Seats; seat++)
            Assert.True(expected.Hands[seat] == actual.Hands[seat], $"{where}: hand of seat {seat}");
        Assert.True(expected.BoneyardCount == actual.BoneyardLeft, $"{where}: boneyard size");
        // The fresh model's tiles start at index 0, while the played one is read from its head:
        // with a head of 1, expected tile 0 is compared with actual tile 1.
        for (int i = 0; i < expected.BoneyardCount; i++)
            Assert.Equal(expected.Boneyard[i], actual.Boneyard[actual.BoneyardHead + i]);
        Assert.True(expected.EndCount == actual.EndCount, $"{where}: {actual.EndCount} ends, rules {expected.EndCount}");
        for (int e = 0; e < expected.EndCount; e++)
        {
            Assert.True(expected.EndValue[e] == actual.EndValue[e] && expected.EndKindOf[e] == actual.EndKindOf[e]
                && expected.EndTile[e] == actual.EndTile[e], $"{where}: end {e}");
        }
        Assert.True(expected.SpinnerTile == actual.SpinnerTile && expected.SpinnerLineJoins == actual.SpinnerLineJoins, $"{where}: spinner");
        Assert.True(expected.Current == actual.Current, $"{where}: current seat {actual.Current}, rules {expected.Current}");
        if (status == PlayoutStatus.InProgress)
            Assert.True(expected.PassesInRow == actual.PassesInRow, $"{where}: passes");
    }

    private static GameMode CreateMode(string variant, bool spinner)
    {
        GameMode mode = variant switch
        {
            "AllFives" => new GameModeAllFives(null),
            "Draw" => new GameModeDraw(null),
            _ => new GameModeBlock(null),
        };
        mode.IsSpinner = spinner;
        return mode;
    }
}
