namespace Dominoes.Game.Match;

/// <summary>How <see cref="MatchSetup"/> sets a match up; the defaults are the game screen's.</summary>
public sealed class MatchSetupOptions
{
    /// <summary>Seat 0 is computer-played as well (the desktop's autoplay).</summary>
    public bool AllSeatsComputer { get; init; }

    public ITablePresenter? Table { get; init; }

    /// <summary>Seeds the deals and the Expert seats, so the run replays move for move; null for an unseeded game.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Expert seats search on a task while the frames go on (the game screen); off, they decide inside the frame,
    /// which a run that only counts games (the simulator) prefers to spinning frames while a search runs.
    /// </summary>
    public bool ExpertSeatsSearchOnTask { get; init; } = true;

    /// <summary>When set, the next match is dealt this many seconds after one ends, without a result screen.</summary>
    public float? AutoContinueDelay { get; init; }
}
