using System.Buffers;
using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// Information-set Monte-Carlo tree search over sampled deals. One tree holds the public move sequences from the
/// decision on: a node is what the table has seen, so the same node stands for every deal that fits it, and each
/// seat chooses among its own moves by what those moves have brought its team over all deals so far, the partner's
/// help and an opponent's block included. Each pass of <see cref="Iterate"/> takes one deal, walks down by the bandit
/// rule among the moves that deal allows (counting how often each was on offer), adds one new node and plays the
/// rest of the hand out. Its nodes come from the shared pool and go back on <see cref="Dispose"/>: a decision's tree
/// is large enough to be a large object, and one made afresh for every decision kept the oldest generation growing.
/// </summary>
public sealed class SearchTree : IDisposable
{
    public const int PassAction = TileIndex.Count * 8;

    // Exploration of the bandit rule, for chances between 0 and 1.
    private const double Exploration = 0.7;
    private const int MaxDepth = 128;

    private Node[] _nodes;
    private int _count;
    private readonly WinChanceCurve _curve;
    private readonly PlayoutPolicy _policy;

    /// <param name="rootActions">The deciding seat's moves as actions (<see cref="ActionOf"/>), one child each, in order.</param>
    public SearchTree(ReadOnlySpan<int> rootActions, int rootTeam, WinChanceCurve curve, PlayoutPolicy policy, int expectedNodes)
    {
        _policy = policy;
        _nodes = ArrayPool<Node>.Shared.Rent(Math.Max(16, expectedNodes + rootActions.Length + 1));
        _curve = curve;
        _count = 1;
        _nodes[0] = new Node { FirstChild = -1, NextSibling = -1 };
        for (int i = rootActions.Length - 1; i >= 0; i--)
            AddChild(0, rootActions[i], rootTeam);
    }

    public static int ActionOf(int tile, int end) => (tile << 3) | (end + 1);

    /// <summary>Gives the nodes back to the pool; the tree is empty afterwards.</summary>
    public void Dispose()
    {
        if (_nodes.Length == 0) return;
        ArrayPool<Node>.Shared.Return(_nodes);
        _nodes = [];
        _count = 0;
    }

    /// <summary>Visits of the root's moves in the order given, and the mean chance and hand points of each for the seat's team.</summary>
    public void RootStatistics(Span<int> visits, Span<double> chance, Span<double> points)
    {
        int i = 0;
        for (int child = _nodes[0].FirstChild; child >= 0; child = _nodes[child].NextSibling, i++)
        {
            ref var node = ref _nodes[child];
            visits[i] = node.Visits;
            chance[i] = node.Visits == 0 ? 0 : node.Value / node.Visits;
            points[i] = node.Visits == 0 ? 0 : node.Points / node.Visits;
        }
    }

    /// <summary>One walk down the tree and one playout, on <paramref name="deal"/> (a copy is played).</summary>
    public void Iterate(in PlayoutState deal)
    {
        var state = deal;
        Span<int> path = stackalloc int[MaxDepth];
        int depth = 0;
        int node = 0;
        bool expanded = false;
        while (state.Status == PlayoutStatus.InProgress && !expanded && depth < MaxDepth)
        {
            int seat = state.Current;
            uint playable = state.DrawUntilPlayable();
            int team = state.TeamOf(seat);
            if (playable == 0)
            {
                // A pass is forced, so it takes no choosing; the node still records what follows it.
                node = FindChild(node, PassAction) is var found and >= 0 ? found : AddChild(node, PassAction, team);
                state.Pass();
                path[depth++] = node;
                continue;
            }
            // The deciding seat's moves are all children of the root already.
            int untried = node == 0 ? CountAvailable(node, in state, playable) : CountAvailableAndFindUntried(node, in state, playable);
            if (untried >= 0)
            {
                node = AddChild(node, untried, team);
                expanded = true;
            }
            else
            {
                node = SelectChild(node, in state, playable);
            }
            Apply(ref state, _nodes[node].Action);
            path[depth++] = node;
        }
        _policy.PlayToEnd(ref state);
        double chance0 = GameWinChance.Of(0, in state, _curve);
        double points0 = HandPoints(in state, in deal, 0);
        for (int i = 0; i < depth; i++)
        {
            ref var visited = ref _nodes[path[i]];
            visited.Visits++;
            bool teamZero = visited.Team == 0;
            visited.Value += teamZero ? chance0 : 1 - chance0;
            visited.Points += teamZero ? points0 : -points0;
        }
    }

    /// <summary>The points the hand gave <paramref name="team"/> less those it gave the other team.</summary>
    public static double HandPoints(in PlayoutState end, in PlayoutState start, int team) =>
        (end.TeamScore[team] - start.TeamScore[team]) - (end.TeamScore[1 - team] - start.TeamScore[1 - team]);

    private static void Apply(ref PlayoutState state, int action)
    {
        if (action == PassAction)
            state.Pass();
        else
            state.Play(action >> 3, (action & 7) - 1);
    }

    private static bool IsLegal(in PlayoutState state, uint playable, int action)
    {
        if (action == PassAction)
            return false;
        int tile = action >> 3;
        return (playable & (1u << tile)) != 0 && state.Fits(tile, (action & 7) - 1);
    }

    // Every existing child this deal allows was on offer once more.
    private int CountAvailable(int parent, in PlayoutState state, uint playable)
    {
        for (int child = _nodes[parent].FirstChild; child >= 0; child = _nodes[child].NextSibling)
        {
            if (IsLegal(in state, playable, _nodes[child].Action))
                _nodes[child].Available++;
        }
        return -1;
    }

    // The same count; then the first allowed move with no child yet is returned.
    private int CountAvailableAndFindUntried(int parent, in PlayoutState state, uint playable)
    {
        CountAvailable(parent, in state, playable);
        for (uint rest = playable; rest != 0; rest &= rest - 1)
        {
            int tile = BitOperations.TrailingZeroCount(rest);
            int ends = Math.Max(1, state.EndCount);
            for (int e = 0; e < ends; e++)
            {
                int end = state.EndCount == 0 ? PlayoutState.NoEnd : e;
                if (!state.Fits(tile, end) || ExpectimaxSolver.SameAsEarlierEnd(in state, tile, e))
                    continue;
                int action = ActionOf(tile, end);
                if (FindChild(parent, action) < 0)
                    return action;
            }
        }
        return -1;
    }

    private int SelectChild(int parent, in PlayoutState state, uint playable)
    {
        int best = -1;
        double bestScore = double.NegativeInfinity;
        for (int child = _nodes[parent].FirstChild; child >= 0; child = _nodes[child].NextSibling)
        {
            ref var node = ref _nodes[child];
            if (!IsLegal(in state, playable, node.Action))
                continue;
            double score = node.Visits == 0
                ? double.PositiveInfinity
                : (node.Value / node.Visits) + (Exploration * Math.Sqrt(Math.Log(Math.Max(1, node.Available)) / node.Visits));
            if (score > bestScore)
                (best, bestScore) = (child, score);
        }
        return best;
    }

    private int FindChild(int parent, int action)
    {
        for (int child = _nodes[parent].FirstChild; child >= 0; child = _nodes[child].NextSibling)
        {
            if (_nodes[child].Action == action)
                return child;
        }
        return -1;
    }

    private int AddChild(int parent, int action, int team)
    {
        if (_count == _nodes.Length)
        {
            var larger = ArrayPool<Node>.Shared.Rent(_nodes.Length * 2);
            Array.Copy(_nodes, larger, _count);
            ArrayPool<Node>.Shared.Return(_nodes);
            _nodes = larger;
        }
        int index = _count++;
        _nodes[index] = new Node
        {
            Action = action,
            Team = team,
            FirstChild = -1,
            NextSibling = _nodes[parent].FirstChild,
            // A new node was on offer in the walk that made it; the root's are counted from the first walk on.
            Available = parent == 0 ? 0 : 1,
        };
        _nodes[parent].FirstChild = index;
        return index;
    }

    private struct Node
    {
        public int Action;
        public int Team;
        public int FirstChild;
        public int NextSibling;
        public int Visits;
        public int Available;
        public double Value;
        public double Points;
    }
}
