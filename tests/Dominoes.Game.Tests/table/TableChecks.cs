/*
 * Verifies the geometry of a laid-out table and throws an XunitException, prefixed with the
 * caller's description of the moment, at the first fault. ExpectSoundTable turns each tile into an
 * axis-aligned box through Box, checks its joins with ExpectJoinMeets, then compares the boxes in
 * pairs.
 */
using System.Numerics;
using Dominoes.Game.Table;
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

/// <summary>What must hold of any laid-out table: tiles lie on quarter turns, never overlap, and every join meets face to face.</summary>
public static class TableChecks
{
    private const float Epsilon = 1e-3f;

    public static void ExpectSoundTable(TableFixture table, IReadOnlyList<Tile> onTable, Tile centric, string where)
    {
        var boxes = new (float XMin, float YMin, float XMax, float YMax)[onTable.Count];
        for (int i = 0; i < onTable.Count; i++)
        {
            var view = table.View(onTable[i]);
            boxes[i] = Box(view, where);
            // Only the central tile may be without links, as it is when it lies alone.
            if (onTable[i] != centric && view.GetAllLinkers().All(l => l.ConnectedTo is null))
                throw new Xunit.Sdk.XunitException($"{where}: {onTable[i]} was left unlinked");
            foreach (var linker in view.GetAllLinkers())
                if (linker.ConnectedTo is { } other) ExpectJoinMeets(linker, other, where);
        }
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                if (Overlap(boxes[i], boxes[j]))
                    throw new Xunit.Sdk.XunitException(
                        $"{where}: {onTable[i]} at {boxes[i]} overlaps {onTable[j]} at {boxes[j]}");
    }

    private static void ExpectJoinMeets(TileViewLinker a, TileViewLinker b, string where)
    {
        // The link must be mutual: the other linker has to point back to this one.
        if (b.ConnectedTo != a)
            throw new Xunit.Sdk.XunitException($"{where}: join {a} → {b} is one-sided");
        // Both linkers share one point and face opposite ways. Opposite unit directions have a dot
        // product of -1, while a right angle gives 0 and fails.
        if (Vector2.Distance(a.Position, b.Position) > Epsilon || Vector2.Dot(a.Direction, b.Direction) > -1f + Epsilon)
            throw new Xunit.Sdk.XunitException($"{where}: {a} at {a.Position} and {b} at {b.Position} do not meet face to face");
    }

    private static (float, float, float, float) Box(TileView view, string where)
    {
        var p = view.Transform.Position;
        var up = view.Transform.Up;
        // Up or down both count as upright, so half turns pass.
        bool upright = MathF.Abs(up.Y) > 1f - Epsilon;
        if (!upright && MathF.Abs(up.X) < 1f - Epsilon)
            throw new Xunit.Sdk.XunitException($"{where}: {view.Name} is not on a quarter turn ({view.Transform.Rotation}°)");
        float hx = (upright ? TileView.Width : TileView.Length) / 2f, hy = (upright ? TileView.Length : TileView.Width) / 2f;
        return (p.X - hx, p.Y - hy, p.X + hx, p.Y + hy);
    }

    /// <summary>
    /// Boxes overlap only if they share more than Epsilon on both axes. Spans 0..1 and 1..2 share
    /// 0, so touching tiles pass; 0..1 and 0.5..1.5 share 0.5.
    /// </summary>
    private static bool Overlap((float XMin, float YMin, float XMax, float YMax) a, (float XMin, float YMin, float XMax, float YMax) b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Epsilon &&
        MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Epsilon;
}
