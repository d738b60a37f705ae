using System.Numerics;

namespace Dominoes.Game.Ui.Review;

/// <summary>
/// One tile of the review's board drawing, in units of half a tile's length around the centre tile: its centre,
/// whether it lies across (its long side left to right), and the value it shows first (left, or on top).
/// </summary>
public readonly record struct ReviewTile(Vector2 Centre, bool Across, int First, int Second);
