/*
 * Checks the shipped win chance curves and playout weights for the games that FittedGames lists. A
 * curve must not fall as the lead grows and must be even at level scores. Both tables must come
 * back equal after Print and Parse, and incomplete curve data must be refused.
 */
using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;

namespace Dominoes.Game.Tests.Ai.Expert;

public class FittedDataTests
{
    public static TheoryData<GameModeType, int> Games()
    {
        var games = new TheoryData<GameModeType, int>();
        foreach (var (variant, seats) in FittedGames.All())
            games.Add(variant, seats);
        return games;
    }

    /// <summary>Every shipped curve: a bigger lead is never worth less, and level scores are an even game.</summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void TheShippedChance_RisesWithTheScoreLead(GameModeType variant, int seats)
    {
        var curve = WinChanceTable.Shipped[variant, seats];
        const int goal = 150;
        for (int theirs = 5; theirs <= goal; theirs += 5)
        {
            double previous = 0;
            // Both scores count points still needed, so the lead grows as mine falls from 150 to
            // 5. Each chance becomes the lower bound for the next one, and equal neighbours are
            // allowed.
            for (int mine = goal; mine >= 5; mine -= 5)
            {
                double chance = curve.Chance(mine, theirs, goal);
                Assert.InRange(chance, previous, 1);
                previous = chance;
            }
            Assert.Equal(0.5, curve.Chance(theirs, theirs, goal), 12);
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "AllFives": { "2": { "handPointsShare": 0.1 } } }""")]
    [InlineData("""{ "AllFives": { "2": { "handPointsShare": -1, "swingShare": 0.1 } } }""")]
    public void IncompleteData_IsRefused(string text) => Assert.Throws<FormatException>(() => WinChanceTable.Parse(text));

    [Fact]
    public void PrintedData_ReadsBackTheSame()
    {
        var shipped = WinChanceTable.Shipped;
        var again = WinChanceTable.Parse(shipped.Print());
        foreach (var row in Games())
        {
            var (variant, seats) = ((GameModeType)row[0], (int)row[1]);
            // No tolerance is given, so Print must write figures that parse back to an equal
            // curve.
            Assert.Equal(shipped[variant, seats], again[variant, seats]);
        }
    }

    [Fact]
    public void ThePlayoutWeights_AreShippedForEveryGame_AndReadBackTheSame()
    {
        var shipped = PlayoutWeightsTable.Shipped;
        var again = PlayoutWeightsTable.Parse(shipped.Print());
        foreach (var (variant, seats) in FittedGames.All())
        {
            Assert.Equal(shipped[variant, seats], again[variant, seats]);
            // Points decide All Fives; a policy that ignored them would play its continuations blind.
            Assert.True(shipped[variant, seats].Points > 0 || variant != GameModeType.AllFives);
        }
    }
}
