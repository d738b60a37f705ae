using System.Diagnostics;
using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// One decision of the Expert level, for the seat to move. It deals the hidden tiles many times consistently with
/// what the seat knows, plays every legal move in each deal to the end of the hand, and keeps the move with the best
/// mean outcome for the seat's team. <see cref="Prepare"/> reads the game (main thread only); <see cref="Solve"/>
/// works on copies alone, so it may run on another thread while the game goes on.
/// </summary>
public sealed class ExpertSearch
{
    // Below this many tiles in all hands together, each deal is solved exactly instead of played out quickly.
    private const int ExactTilesLimit = 9;
    private const int ExactSamples = 300;

    private readonly PlayoutState _root;
    private readonly HiddenTileSampler _sampler;
    private readonly PlayEvidence _evidence;
    private readonly ExpertMove[] _moves;
    private readonly int _team;

    private ExpertSearch(PlayoutState root, HiddenTileSampler sampler, PlayEvidence evidence, ExpertMove[] moves, int team)
    {
        _root = root;
        _sampler = sampler;
        _evidence = evidence;
        _moves = moves;
        _team = team;
    }

    public IReadOnlyList<ExpertMove> Moves => _moves;

    /// <summary>Samples taken by the last <see cref="Solve"/>.</summary>
    public int SamplesTaken { get; private set; }

    /// <summary>The seat's position as the seat sees it: its own hand, the board, the sizes and the voids.</summary>
    public static ExpertSearch Prepare(GameMode mode, Player player, bool drawsFromBoneyard, TableKnowledge? knowledge)
    {
        int seat = mode.Players.IndexOf(player);
        var root = PlayoutStateReader.ReadPublic(mode, seat, drawsFromBoneyard);
        uint unknown = TileIndex.AllTiles & ~root.Hands[seat] & ~PlayoutStateReader.BoardTiles(mode);
        Span<int> sizes = stackalloc int[mode.Players.Count];
        for (int s = 0; s < sizes.Length; s++)
            sizes[s] = mode.Players[s].Hand.Count;
        var sampler = new HiddenTileSampler(unknown, seat, sizes, mode.Boneyard.Count, knowledge);
        var evidence = new PlayEvidence(knowledge?.Plays ?? [], seat);
        return new ExpertSearch(root, sampler, evidence, DistinctMoves.Of(mode, player, in root), player.Team);
    }

    /// <summary>The index into <see cref="Moves"/> of the best move found within the budget.</summary>
    public int Solve(Random random, ExpertBudget budget)
    {
        SamplesTaken = 0;
        if (_moves.Length == 1)
            return 0;
        Span<double> totals = stackalloc double[_moves.Length];
        totals.Clear();
        long start = budget.TimeLimit is null ? 0 : StartClock();
        // Only once no seat can draw: a deal's boneyard order is a guess, and solving it exactly would trust the guess.
        bool exact = (!_root.DrawsFromBoneyard || _sampler.BoneyardSize == 0)
            && EndgameSolver.TilesInHands(in _root) + _sampler.HiddenInHands <= ExactTilesLimit;
        int samples = exact ? Math.Min(budget.Samples, ExactSamples) : budget.Samples;
        while (SamplesTaken < samples && (SamplesTaken == 0 || !IsOverTime(start, budget.TimeLimit)))
        {
            var deal = _root;
            _evidence.Fill(_sampler, ref deal, random);
            for (int m = 0; m < _moves.Length; m++)
            {
                var line = deal;
                line.Play(_moves[m].TileNumber, _moves[m].End);
                if (exact)
                {
                    totals[m] += EndgameSolver.Value(in line, _team);
                    continue;
                }
                PlayoutPolicy.PlayToEnd(ref line);
                totals[m] += Outcome(in line);
            }
            SamplesTaken++;
        }
        int best = 0;
        for (int m = 1; m < _moves.Length; m++)
        {
            if (totals[m] > totals[best])
                best = m;
        }
        return best;
    }

    // The clock is read only under a time limit, which unseeded play alone sets: a seeded search never looks at it.
#pragma warning disable RS0030 // the time cap of unseeded play keeps a slow machine responsive
    private static long StartClock() => Stopwatch.GetTimestamp();

    private static bool IsOverTime(long start, TimeSpan? limit) => limit is { } cap && Stopwatch.GetElapsedTime(start) >= cap;
#pragma warning restore RS0030

    /// <summary>How likely the seat's team is to win the game from where the hand leaves it.</summary>
    private double Outcome(in PlayoutState end) => GameWinChance.Of(_team, in end);
}
