using System.Numerics;
using Dominoes.Engine.Instances;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>
/// Decides where every tile on the board lies. Each call starts from scratch: the central tile at the origin,
/// then every branch walked outward and packed into at most four straight runs that turn a quarter counter-
/// clockwise when full, so a long line curls into a spiral. The smallest capacity that fits is used.
/// </summary>
public sealed class TableLayout : SingleInstance<TableLayout>
{
    public const float FirstCapacity = 2f;
    public const float CapacityStep = 1f;
    public const int CapacitiesTried = 100;
    public const float OrdinaryTileLength = 1f;
    public const float DoubleTileLength = 0.5f;
    public const float OrdinaryCornerLoss = 1.5f;
    public const float DoubleCornerLoss = 2f;
    public const int RunsPerBranch = 4;
    public const float TurnDegrees = 90f;
    public const float DirectionMatch = 0.9f;

    /// <summary>The views to lay out; when unset, the registry's single instance.</summary>
    public TileViewRegistry? Registry { get; set; }

    private TileViewRegistry Views => Registry ?? TileViewRegistry.Required;

    public void OrganizeTable(Tile centric)
    {
        var views = Views;
        foreach (var view in views.GetAll()) view.UnlinkAll();
        views.Get(centric).PutOnDefaultPosition();
        foreach (var connector in centric.Connectors) LayOutBranch(connector);
    }

    public static Vector2 DirectionForConnector(TileConnector connector) => connector.ConnectorIndex switch
    {
        0 => new Vector2(-1f, 0f),
        1 => new Vector2(1f, 0f),
        2 => new Vector2(0f, 1f),
        3 => new Vector2(0f, -1f),
        _ => throw new ArgumentException("Wrong connector index: " + connector.ConnectorIndex),
    };

    public void LayOutBranch(TileConnector connector)
    {
        var plan = PlanBranch(connector, DirectionForConnector(connector));
        for (int k = 0; k < plan.Length; k++)
        {
            var nodes = plan[k].Nodes;
            for (int i = 0; i < nodes.Count; i++)
                LinkNode(nodes[i].NextConnector, nodes[i].Direction, turn: k > 0 && i == 0);
        }
    }

    /// <summary>The plan at the smallest capacity that fits; four empty runs when none up to the last does.</summary>
    public static LayoutRun[] PlanBranch(TileConnector connector, Vector2 direction)
    {
        for (int attempt = 0; attempt < CapacitiesTried; attempt++)
        {
            var plan = TryPlanBranch(connector, direction, FirstCapacity + attempt * CapacityStep);
            if (plan is not null) return plan;
        }
        return EmptyPlan();
    }

    /// <summary>The branch packed into runs of the given capacity, or null when it does not fit.</summary>
    public static LayoutRun[]? TryPlanBranch(TileConnector connector, Vector2 direction, float capacity)
    {
        var runs = EmptyPlan();
        if (connector.Connected is null) return runs;
        runs[0].PossibleSize = capacity;
        int k = 0;
        float taken = 0f;
        var inner = connector.Parent;
        var next = connector.Connected;
        while (true)
        {
            float size = next.Parent.IsDouble ? DoubleTileLength : OrdinaryTileLength;
            taken += size;
            if (taken <= capacity)
            {
                runs[k].Nodes.Add(new LayoutNode(taken, next, direction));
            }
            else
            {
                k++;
                if (k >= RunsPerBranch) return null;
                if (k >= 2) capacity -= inner.IsDouble ? DoubleCornerLoss : OrdinaryCornerLoss;
                if (size > capacity) return null;
                direction = TurnCounterClockwise(direction);
                runs[k].PossibleSize = capacity;
                runs[k].Nodes.Add(new LayoutNode(size, next, direction));
                taken = size;
            }
            var outward = NextOutwardConnector(next);
            if (outward is null) return runs;
            inner = next.Parent;
            next = outward.Connected!;
        }
    }

    /// <summary>The first other connector of the tile that carries a neighbour, in index order; null at the branch's end.</summary>
    public static TileConnector? NextOutwardConnector(TileConnector next)
    {
        foreach (var connector in next.Parent.Connectors)
            if (connector != next && connector.Connected is not null) return connector;
        return null;
    }

    public void LinkNode(TileConnector next, Vector2 direction, bool turn)
    {
        var innerConnector = next.Connected
            ?? throw new ArgumentException($"Connector {next.ConnectorIndex} of {next.Parent} hangs on nothing");
        var views = Views;
        var innerView = views.Get(innerConnector.Parent);
        var outerView = views.Get(next.Parent);
        var innerLinker = ChooseInnerLinker(innerView, innerConnector, direction, turn);
        var outerLinker = OuterLinkerFor(outerView, next.ConnectorIndex);
        outerView.LinkToTile(outerLinker, innerLinker);
    }

    private static TileViewLinker ChooseInnerLinker(TileView inner, TileConnector innerConnector, Vector2 direction, bool turn)
    {
        IReadOnlyList<TileViewLinker> candidates;
        if (inner.IsDouble && turn)
        {
            candidates = inner.GetAllLinkers();
        }
        else
        {
            candidates = inner.GetOpenLinkers(innerConnector.ConnectorIndex);
            if (candidates.Count == 0) throw new InvalidOperationException($"No open linkers for tile {innerConnector.Parent}");
        }
        foreach (var linker in candidates)
            if (Vector2.Dot(linker.Direction, direction) > DirectionMatch) return linker;
        throw new InvalidOperationException($"No linker of tile {innerConnector.Parent} points along {direction}");
    }

    private static TileViewLinker OuterLinkerFor(TileView outer, int connectorIndex) =>
        outer.IsDouble
            ? connectorIndex == 1 ? outer.LinkerMiddleRight : outer.LinkerMiddleLeft
            : connectorIndex == 1 ? outer.LinkerFace1Top : outer.LinkerFace0Top;

    private static Vector2 TurnCounterClockwise(Vector2 d) => new(-d.Y, d.X);

    private static LayoutRun[] EmptyPlan() => [LayoutRun.Empty, LayoutRun.Empty, LayoutRun.Empty, LayoutRun.Empty];
}
