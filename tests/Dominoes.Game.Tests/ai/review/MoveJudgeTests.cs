/*
 * Checks the judging of plays on hands that computer seats have played and on small positions
 * written as text. PlayedHand supplies a finished history, HandWalk turns it into stops with the
 * position before each move, and JudgeSeat0 judges the move made there. Redealt changes the hidden
 * tiles of such a position, so that two judgements of one play can be compared. The later tests
 * call MoveJudge directly or let HandJudging work through a whole history.
 */
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Ai.Review;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Match.Support;
using DominoLogic;

namespace Dominoes.Game.Tests.Ai.Review;

/// <summary>The Expert's judgement of the player's plays: fair (it never sees what the player could not) and to the point.</summary>
public sealed class MoveJudgeTests
{
    /// <summary>
    /// Without a time limit the sample count alone bounds the work, so results do not depend on the
    /// speed of the machine.
    /// </summary>
    private static readonly ExpertBudget SmallBudget = new(Samples: 150, TimeLimit: null);

    /// <summary>A hand of computer seats played to its end, its history kept as the game keeps it.</summary>
    private static GameStateMode PlayedHand(GameModeType type, int players, int seed)
    {
        var f = new MatchFixture(type, players, seed: seed);
        // Set before the match is built, and so high that the goal does not cut the hand short.
        f.ModeState.GoalScore = 1000;
        f.Build(allSeatsComputer: true).Host.Step();
        f.Host.Until(() => !f.Controller.Mode.IsMatchInProgress, 600f, "the hand's end");
        return f.ModeState;
    }

    // Every tile seat 0 cannot see (the other hands and the boneyard) dealt anew, each place keeping its size.
    private static GameMode Redealt(GameMode position, int seed)
    {
        // The copy keeps the stop's own position unchanged for the judgements that follow.
        var copy = HandReplay.Copy(position);
        // These are the copy's own lists, not duplicates, so refilling them below deals the tiles.
        // Skipping the first player leaves seat 0's hand as it was.
        var places = copy.Players.Skip(1).Select(p => p.Hand).Append(copy.Boneyard).ToList();
        // Flattened into a list at once, because the loop below empties the places the tiles come
        // from.
        var hidden = places.SelectMany(t => t).ToList();
        new Random(seed).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hidden));
        int taken = 0;
        foreach (var place in places)
        {
            // The size must be read before the place is cleared. With a hand of 5 and a boneyard
            // of 14, the hand takes hidden tiles 0 to 4 and the boneyard 5 to 18.
            int size = place.Count;
            place.Clear();
            place.AddRange(hidden.Skip(taken).Take(size));
            taken += size;
        }
        return copy;
    }

    /// <summary>
    /// Needs seat 0 to be on turn. Tile and tail are looked up in the position passed in, so they
    /// belong to the copy being judged, and the random source depends on the stop's index. A true
    /// and a redealt position thus get the same random source, and a difference can come only from
    /// the hidden tiles.
    /// </summary>
    private static MoveJudgement JudgeSeat0(GameMode position, HandWalk.Stop stop, bool draws)
    {
        Tile tile = position.GetCurrentPlayer().Hand.First(stop.Move.Names);
        return MoveJudge.Judge(position, 0, stop.Knowledge, draws, tile, HandReplay.TailOf(position.Board, stop.Move.End),
            HandJudging.RandomFor(stop.Index), SmallBudget);
    }

    [Theory]
    [InlineData(GameModeType.AllFives, 2, 31)]
    [InlineData(GameModeType.Draw, 2, 32)]
    [InlineData(GameModeType.Block, 4, 33)]
    public void Judgement_NeverChanges_WhenEveryTileThePlayerCannotSeeIsDealtAnew(GameModeType type, int players, int seed)
    {
        var hand = PlayedHand(type, players, seed);
        bool draws = type != GameModeType.Block;
        int judged = 0;
        foreach (var stop in HandWalk.Walk(hand.HistoryStart!, hand.History!))
        {
            if (stop.Move.Seat != 0 || !stop.Move.IsPlay) continue;
            var truth = JudgeSeat0(stop.Before, stop, draws);
            for (int redeal = 1; redeal <= 2; redeal++)
            {
                // Seed 31 gives redeals 311 and 312, so each run repeats the same deals.
                var other = JudgeSeat0(Redealt(stop.Before, (seed * 10) + redeal), stop, draws);
                Assert.Equal((truth.ExpertTile, truth.ExpertEnd, truth.CostPoints, truth.CostChance),
                    (other.ExpertTile, other.ExpertEnd, other.CostPoints, other.CostChance));
            }
            judged++;
        }
        // Without this the test would pass on a hand in which seat 0 hardly played.
        Assert.True(judged >= 2, $"only {judged} plays of seat 0 to judge");
    }

    [Fact]
    public void APlayThatGivesAwayTenPoints_CostsPointsAndChance_AndTheExpertsOwnPlayCostsNothing()
    {
        // 5-5 on the 5 makes the ends count 10; 0-1 on the 0 scores nothing.
        var position = VariantPosition.Create(GameModeType.AllFives, "p0 5-5 0-1 | p1 2-3 4-6 | board 0-5 | later", goal: 100);
        var knowledge = new TableKnowledge();
        // The tile with one pip in all is 0-1. Played on the 0 it leaves ends 1 and 5, a count of
        // 6, which is no multiple of five.
        Tile weak = position.Players[0].Hand.First(t => t.FullValue == 1);
        Tile strong = position.Players[0].Hand.First(t => t.IsDouble);
        var zeroEnd = position.Board.Branches.First(b => b.Tail.Value == 0).Tail;
        var fiveEnd = position.Board.Branches.First(b => b.Tail.Value == 5).Tail;

        var bad = MoveJudge.Judge(position, 0, knowledge, true, weak, zeroEnd, new Random(1), SmallBudget);
        var good = MoveJudge.Judge(position, 0, knowledge, true, strong, fiveEnd, new Random(1), SmallBudget);

        Assert.Equal("5|5", bad.ExpertTile);
        // Asks for half of the ten points given away, as the cost is estimated from samples and
        // need not be exactly ten.
        Assert.True(bad.CostPoints >= 5, $"cost {bad.CostPoints} points");
        Assert.True(bad.CostChance > 0, $"cost {bad.CostChance} chance");
        Assert.True(good.Agrees);
    }

    [Fact]
    public void JudgingAHand_JudgesEachOfThePlayersPlaysOnce_AndAgainTheSame()
    {
        var hand = PlayedHand(GameModeType.Draw, 2, 41);
        var judging = new HandJudging(hand, seat: 0, drawsFromBoneyard: true, SmallBudget);
        judging.Run(CancellationToken.None);
        var first = judging.TakeFinished().ToList();

        Assert.Equal(hand.History!.Count(m => m.Seat == 0 && m.IsPlay), judging.Total);
        Assert.Equal(judging.Total, first.Count);
        // Move is an index into the history, so it must lead back to a play of seat 0.
        Assert.All(first, j => Assert.True(hand.History![j.Move] is { Seat: 0, IsPlay: true }));
        // Made before any judgement is written to the history, so it has the same plays to judge
        // as the first run.
        var again = new HandJudging(hand, 0, true, SmallBudget);
        again.Run(CancellationToken.None);
        Assert.Equal(first.Select(j => (j.Move, j.Judgement.ExpertTile, j.Judgement.CostPoints)),
            again.TakeFinished().Select(j => (j.Move, j.Judgement.ExpertTile, j.Judgement.CostPoints)));

        // Storing the judgements marks the plays as done: a new HandJudging over the same hand
        // then finds nothing left.
        foreach (var (move, judgement) in first) hand.History![move].Judgement = judgement;
        Assert.Equal(0, new HandJudging(hand, 0, true, SmallBudget).Total);
    }

    [Theory]
    [InlineData(GameModeType.Block, "p0 3-4 3-6 | p1 0-5 1-2 | board 2-5 R5-3 L2-3 | ends 3,3 | later")]
    [InlineData(GameModeType.AllFives, "p0 3-4 3-6 | p1 0-5 1-2 | board 2-5 R5-3 L2-3 | ends 3,3 | later")]
    public void APlayOnEitherOfTwoEndsThatLeaveTheSameTable_IsJudgedAlike(GameModeType type, string text)
    {
        var position = VariantPosition.Create(type, text, goal: 100);
        // Seven pips pick 3-4, since 3-6 has nine. On either 3 it leaves ends 3 and 4, so the
        // choice of end must not affect the judgement.
        Tile tile = position.Players[0].Hand.First(t => t.FullValue == 7);
        var judgements = position.Board.Branches.Where(b => b.Tail.Value == 3)
            .Select(b => MoveJudge.Judge(position, 0, new TableKnowledge(), type != GameModeType.Block, tile, b.Tail, new Random(5), SmallBudget))
            .ToList();

        // With a single end the comparison below would only hold a judgement against itself.
        Assert.True(judgements.Count >= 2, $"{judgements.Count} ends showing 3");
        Assert.All(judgements, j => Assert.Equal((judgements[0].ExpertTile, judgements[0].CostPoints, judgements[0].CostChance), (j.ExpertTile, j.CostPoints, j.CostChance)));
    }
}
