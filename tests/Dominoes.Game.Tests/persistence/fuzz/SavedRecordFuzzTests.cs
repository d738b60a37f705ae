/*
 * Runs 1500 damaged records for each of two seeds and fails if any failure was collected or if no
 * record was rejected, no game dropped or none resumed.
 */
namespace Dominoes.Game.Tests.Persistence.Fuzz;

public sealed class SavedRecordFuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void DamagedRecords_AreRejectedByTheReader_OrResumeWithoutAnError(int seed)
    {
        var fuzz = new SavedRecordFuzz(seed);

        fuzz.Run(1500);

        Assert.True(fuzz.Failures.Count == 0, string.Join("\n\n", fuzz.Failures));
        // The damage must reach every stage, or the test proves little.
        Assert.True(fuzz.Rejected > 0 && fuzz.GamesDropped > 0 && fuzz.GamesResumed > 0,
            $"rejected {fuzz.Rejected}, accepted {fuzz.Accepted}, dropped {fuzz.GamesDropped}, resumed {fuzz.GamesResumed}");
    }
}
