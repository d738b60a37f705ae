using System.Numerics;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>One planned tile of a run: the run length used up to and including it, the connector by which it
/// hangs on its inner neighbour, and the run's direction.</summary>
public sealed record LayoutNode(float TakenSize, TileConnector NextConnector, Vector2 Direction);
