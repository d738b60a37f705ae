using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// One variant's counters. They hold 0 ≤ won, lost and won + lost ≤ played: a count stops at the largest number
/// it can hold instead of wrapping to a negative one, and <see cref="KeepInRange"/> mends a record read from storage.
/// </summary>
public sealed class GameStateModeStatistics
{
    [DataMember(Name = "played")]
    public int Played { get; set; }

    [DataMember(Name = "won")]
    public int Won { get; set; }

    [DataMember(Name = "lost")]
    public int Lost { get; set; }

    [DataMember(Name = "highest")]
    public int HighestScore { get; set; }

    /// <summary>Counts a finished game; once played is at its cap the counts stay as they are, keeping their sum within it.</summary>
    public void RecordGame(bool won, int score)
    {
        HighestScore = Math.Max(HighestScore, score);
        if (Played == int.MaxValue) return;
        Played++;
        if (won) Won++;
        else Lost++;
    }

    public void ComputeLoss() => RecordGame(won: false, score: 0);

    /// <summary>Puts counters that break the rule above back in range; says what was wrong, or null when nothing was.</summary>
    public string? KeepInRange()
    {
        string before = $"played {Played}, won {Won}, lost {Lost}, highest {HighestScore}";
        Won = Math.Max(Won, 0);
        Lost = Math.Max(Lost, 0);
        HighestScore = Math.Max(HighestScore, 0);
        // Games won and lost were certainly played: the count of games played is what falls short.
        Lost = (int)Math.Min(Lost, (long)int.MaxValue - Won);
        Played = Math.Max(Played, Won + Lost);
        string after = $"played {Played}, won {Won}, lost {Lost}, highest {HighestScore}";
        return before == after ? null : before;
    }
}
