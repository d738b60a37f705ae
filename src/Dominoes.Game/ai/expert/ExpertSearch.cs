using System.Buffers;
using System.Diagnostics;
using DominoLogic;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// One decision of the Expert level, for the seat to move. It deals the hidden tiles many times consistently with
/// what the seat knows and the plays the other seats made, and grows a search tree over those deals in which every
/// seat chooses its own moves (<see cref="SearchTree"/>); near the end of a hand each deal is solved exactly instead.
/// <see cref="Prepare"/> reads the game (main thread only); <see cref="Solve"/> and <see cref="Evaluate"/> work on
/// copies alone, so they may run on another thread while the game goes on.
/// </summary>
public sealed class ExpertSearch
{
    // Below this many tiles in all hands together, and no more than so many in a boneyard that is drawn from, each
    // deal is solved exactly instead of played out quickly: the tree of every move and every draw stays small.
    private const int ExactTilesLimit = 10;
    private const int ExactBoneyardLimit = 4;
    private const int ExactSamples = 300;

    private readonly PlayoutState _root;
    private readonly HiddenTileSampler _sampler;
    private readonly PlayEvidence _evidence;
    private readonly ExpertMove[] _moves;
    private readonly int _team;

    private ExpertSearch(PlayoutState root, HiddenTileSampler sampler, PlayEvidence evidence, ExpertMove[] moves, int team, int positionSeed)
    {
        PositionSeed = positionSeed;
        _root = root;
        _sampler = sampler;
        _evidence = evidence;
        _moves = moves;
        _team = team;
    }

    public IReadOnlyList<ExpertMove> Moves => _moves;

    /// <summary>
    /// A seed drawn from everything the seat knows (its hand, the table, the sizes, the voids and the plays kept), so a
    /// search seeded with it gives the same answer each time it is asked about the same position.
    /// </summary>
    public int PositionSeed { get; }

    /// <summary>Deals taken by the last <see cref="Solve"/> or <see cref="Evaluate"/>.</summary>
    public int SamplesTaken { get; private set; }

    /// <summary>The seat's position as the seat sees it: its own hand, the board, the sizes and the voids.</summary>
    public static ExpertSearch Prepare(GameMode mode, Player player, bool drawsFromBoneyard, TableKnowledge? knowledge)
    {
        int seat = mode.Players.IndexOf(player);
        var root = PlayoutStateReader.ReadPublic(mode, seat, drawsFromBoneyard);
        var sizes = PlayoutStateReader.HandSizes(mode);
        var sampler = HiddenTileSampler.ForSeat(mode, seat, in root, sizes, knowledge);
        var evidence = new PlayEvidence(knowledge?.Plays ?? [], seat, PlayoutPolicy.Of(in root));
        int positionSeed = SeedOfPosition.Of(in root, seat, sizes, mode.Boneyard.Count, knowledge);
        return new ExpertSearch(root, sampler, evidence, DistinctMoves.Of(mode, player, in root), player.Team, positionSeed);
    }

    /// <summary>The index into <see cref="Moves"/> of the best move found within the budget.</summary>
    public int Solve(Random random, ExpertBudget budget)
    {
        if (_moves.Length == 1)
        {
            SamplesTaken = 0;
            return 0;
        }
        return BestOf(Evaluate(random, budget));
    }

    /// <summary>
    /// What the search makes of every move in <see cref="Moves"/>, in that order: the team's chance of winning the game
    /// and the hand points it expects, each as the search estimates them within the budget.
    /// </summary>
    public MoveValue[] Evaluate(Random random, ExpertBudget budget)
    {
        var values = new MoveValue[_moves.Length];
        Search(random, budget, values);
        return values;
    }

    /// <summary>The move the search would play among <paramref name="values"/> (from <see cref="Evaluate"/>).</summary>
    public static int BestOf(ReadOnlySpan<MoveValue> values)
    {
        int best = 0;
        for (int m = 1; m < values.Length; m++)
        {
            if (values[m].Visits > values[best].Visits
                || (values[m].Visits == values[best].Visits && values[m].WinChance > values[best].WinChance))
                best = m;
        }
        return best;
    }

    private void Search(Random random, ExpertBudget budget, Span<MoveValue> values)
    {
        SamplesTaken = 0;
        long start = budget.TimeLimit is null ? 0 : StartClock();
        bool exact = (!_root.DrawsFromBoneyard || _sampler.BoneyardSize <= ExactBoneyardLimit)
            && ExpectimaxSolver.TilesInHands(in _root) + _sampler.HiddenInHands <= ExactTilesLimit;
        if (exact)
            SolveEachDeal(random, budget, start, values);
        else
            GrowTree(random, budget, start, values);
    }

    // Every move of every deal solved exactly, each deal on its own: few tiles are left, so the deals are many and cheap.
    // A deal's boneyard is solved as a set, each tile as likely to be drawn next, since its order is only a guess.
    private void SolveEachDeal(Random random, ExpertBudget budget, long start, Span<MoveValue> values)
    {
        int samples = Math.Min(budget.Samples, ExactSamples);
        Span<double> chance = stackalloc double[_moves.Length];
        Span<double> points = stackalloc double[_moves.Length];
        chance.Clear();
        points.Clear();
        var policy = PlayoutPolicy.Of(in _root);
        var solver = new ExpectimaxSolver(WinChanceTable.Shipped.CurveOf(in _root));
        while (SamplesTaken < samples && (SamplesTaken == 0 || !IsOverTime(start, budget.TimeLimit)))
        {
            var deal = _root;
            _evidence.Fill(_sampler, ref deal, random);
            for (int m = 0; m < _moves.Length; m++)
            {
                var line = deal;
                line.Play(_moves[m].TileNumber, _moves[m].End);
                chance[m] += solver.Value(in line, ExpectimaxSolver.BoneyardOf(in deal), _team);
                policy.PlayToEnd(ref line);
                points[m] += SearchTree.HandPoints(in line, in _root, _team);
            }
            SamplesTaken++;
        }
        for (int m = 0; m < _moves.Length; m++)
            values[m] = new MoveValue(_moves[m], chance[m] / SamplesTaken, points[m] / SamplesTaken, SamplesTaken);
    }

    // As many walks as the flat search had playouts (a deal's every move), each deal used once per move.
    private void GrowTree(Random random, ExpertBudget budget, long start, Span<MoveValue> values)
    {
        int walks = budget.Samples * _moves.Length;
        Span<int> actions = stackalloc int[_moves.Length];
        for (int m = 0; m < _moves.Length; m++)
            actions[m] = SearchTree.ActionOf(_moves[m].TileNumber, _moves[m].End);
        using var tree = new SearchTree(actions, _team, WinChanceTable.Shipped.CurveOf(in _root), PlayoutPolicy.Of(in _root), walks);
        // Pooled as the tree's nodes are: a thousand deals are a large object.
        int dealCount = Math.Max(1, budget.Samples);
        var deals = ArrayPool<PlayoutState>.Shared.Rent(dealCount);
        try
        {
            for (int walk = 0; walk < walks && (walk == 0 || !IsOverTime(start, budget.TimeLimit)); walk++)
            {
                int slot = walk % dealCount;
                if (walk < dealCount)
                {
                    deals[slot] = _root;
                    _evidence.Fill(_sampler, ref deals[slot], random);
                    SamplesTaken++;
                }
                tree.Iterate(in deals[slot]);
            }
        }
        finally
        {
            ArrayPool<PlayoutState>.Shared.Return(deals);
        }
        Span<int> visits = stackalloc int[_moves.Length];
        Span<double> chance = stackalloc double[_moves.Length];
        Span<double> points = stackalloc double[_moves.Length];
        tree.RootStatistics(visits, chance, points);
        for (int m = 0; m < _moves.Length; m++)
            values[m] = new MoveValue(_moves[m], chance[m], points[m], visits[m]);
    }

    // The clock is read only under a time limit, which unseeded play alone sets: a seeded search never looks at it.
#pragma warning disable RS0030 // the time cap of unseeded play keeps a slow machine responsive
    private static long StartClock() => Stopwatch.GetTimestamp();

    private static bool IsOverTime(long start, TimeSpan? limit) => limit is { } cap && Stopwatch.GetElapsedTime(start) >= cap;
#pragma warning restore RS0030
}
