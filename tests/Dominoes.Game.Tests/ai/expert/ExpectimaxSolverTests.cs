/*
 * Checks ExpectimaxSolver against a plain recursive expectimax kept here, on late positions that
 * greedy seats reach by seeded play. EndgamePosition plays a match down to a few tiles, the
 * position is read whole into a PlayoutState, and both searches get the same state, boneyard, team
 * and win chance curve. The boneyard travels as a mask beside the state, so a draw is an average
 * over its tiles and not the next tile in order. A second test swaps that order and expects the
 * same value.
 */
using Dominoes.Game.Ai;
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Match.Support;
using DominoLogic;

namespace Dominoes.Game.Tests.Ai.Expert;

public class ExpectimaxSolverTests
{
    /// <summary>The table and the skipped twin ends must never change the value: checked against plain expectimax.</summary>
    [Theory]
    [InlineData(GameModeType.AllFives, 2, 3)]
    [InlineData(GameModeType.AllFives, 4, 2)]
    [InlineData(GameModeType.Draw, 2, 3)]
    [InlineData(GameModeType.Draw, 4, 2)]
    [InlineData(GameModeType.Block, 4, 0)]
    public void TheSolver_GivesThePlainExpectimaxValue(GameModeType variant, int players, int boneyardLeft)
    {
        int positions = 0;
        // Tries seeds until twelve positions are compared or 200 seeds are spent; a seed whose
        // match ends too early gives null and is passed over.
        for (int seed = 1; seed <= 200 && positions < 12; seed++)
        {
            var mode = EndgamePosition(variant, players, seed, tilesLeft: 7, boneyardLeft);
            if (mode is null)
                continue;
            var state = PlayoutStateReader.ReadWhole(mode, drawsFromBoneyard: variant != GameModeType.Block);
            uint boneyard = ExpectimaxSolver.BoneyardOf(in state);
            var curve = WinChanceTable.Shipped.CurveOf(in state);
            int team = mode.GetCurrentPlayer().Team;
            Assert.Equal(Expectimax(in state, boneyard, team, curve), new ExpectimaxSolver(curve).Value(in state, boneyard, team), 12);
            positions++;
        }
        // Without this floor the test would pass even if no seed gave a position to compare.
        Assert.True(positions >= 5, $"only {positions} positions");
    }

    [Fact]
    public void ADrawnTile_IsAnyOfTheBoneyardsTiles_NotTheSampledOrder()
    {
        // Seat 0 holds nothing for ends 3 and 5 and must draw: 3-3 or 0-1 lie in the boneyard, in that order.
        var mode = VariantPosition.Create(GameModeType.Draw, "p0 0-0 | p1 6-6 | board 3-5 | boneyard 3-3 0-1");
        var state = PlayoutStateReader.ReadWhole(mode, drawsFromBoneyard: true);
        var reversed = state;
        (reversed.Boneyard[0], reversed.Boneyard[1]) = (state.Boneyard[1], state.Boneyard[0]);
        var solver = new ExpectimaxSolver(WinChanceTable.Shipped.CurveOf(in state));

        double value = solver.Value(in state, ExpectimaxSolver.BoneyardOf(in state), team: 0);

        // A new solver works out the reversed order, so nothing the first one worked out can
        // answer for it.
        Assert.Equal(value, new ExpectimaxSolver(WinChanceTable.Shipped.CurveOf(in state)).Value(in reversed, ExpectimaxSolver.BoneyardOf(in reversed), 0), 12);
        // Strictly between 0 and 1, so two equal but degenerate results cannot pass the comparison
        // above.
        Assert.InRange(value, 1e-6, 1 - 1e-6);
    }

    private static double Expectimax(in PlayoutState state, uint boneyard, int team, WinChanceCurve curve)
    {
        if (state.Status != PlayoutStatus.InProgress)
            return GameWinChance.Of(team, in state, curve);
        int seat = state.Current;
        uint playable = state.PlayableOf(seat);
        // Drawing is forced only when nothing fits. The turn stays with the seat, so the recursion
        // draws again until a tile fits or the mask is empty.
        if (playable == 0 && state.DrawsFromBoneyard && boneyard != 0)
        {
            double sum = 0;
            int count = 0;
            for (int tile = 0; tile < TileIndex.Count; tile++)
            {
                if ((boneyard & (1u << tile)) == 0)
                    continue;
                // Assignment must copy the hands too, or sibling branches would see each other's
                // draws.
                var drawn = state;
                drawn.Hands[seat] |= 1u << tile;
                drawn.BoneyardHead++;
                sum += Expectimax(in drawn, boneyard & ~(1u << tile), team, curve);
                count++;
            }
            // Each tile left is equally likely: with two in the boneyard each branch counts half.
            return sum / count;
        }
        if (playable == 0)
        {
            var passed = state;
            passed.Pass();
            return Expectimax(in passed, boneyard, team, curve);
        }
        bool mine = state.TeamOf(seat) == team;
        // Starts at the worst value for the side to move, so the first legal move replaces it.
        // Partners maximise with the team and opponents minimise.
        double best = mine ? double.MinValue : double.MaxValue;
        for (int tile = 0; tile < TileIndex.Count; tile++)
        {
            if ((playable & (1u << tile)) == 0)
                continue;
            // An empty board has no ends, yet the loop must run once so that the opening tile is
            // tried with NoEnd.
            for (int end = 0; end < Math.Max(1, state.EndCount); end++)
            {
                int target = state.EndCount == 0 ? PlayoutState.NoEnd : end;
                if (!state.Fits(tile, target))
                    continue;
                var child = state;
                child.Play(tile, target);
                double value = Expectimax(in child, boneyard, team, curve);
                best = mine ? Math.Max(best, value) : Math.Min(best, value);
            }
        }
        return best;
    }

    // Greedy seats play a seeded game until at most this many tiles are left in the hands and the boneyard.
    private static GameMode? EndgamePosition(GameModeType variant, int players, int seed, int tilesLeft, int boneyardLeft)
    {
        var config = GameConfigCatalog.CreateConfig();
        var modeConfig = config.GetGameMode(variant);
        var mode = SimulatedModeFactory.Create(variant, modeConfig, handler: null);
        mode.SetRandom(new Random(seed));
        mode.StartGameMode(modeConfig.DefaultGoalScore, players);
        while (mode.IsMatchInProgress)
        {
            // Both limits must hold at once. Where the variant has no drawing, tiles lying in the
            // boneyard do not count and boneyardLeft is ignored.
            if (mode.Players.Sum(p => p.Hand.Count) <= tilesLeft && (!modeConfig.IsBoneyard || mode.Boneyard.Count <= boneyardLeft))
                return mode;
            HeadlessTurn.Play(mode, new AiSolver(mode, mode.GetCurrentPlayer(), AiDifficultyLevel.Greedy), modeConfig.IsBoneyard);
        }
        return null;
    }
}
