using System.Numerics;

namespace Dominoes.Game.Table;

/// <summary>
/// An anchor point of a tile view through which the layout joins two neighbouring tiles. Its place and
/// outward direction are fixed in the view's own frame (tile upright, face 0 on top); the world values
/// follow the view's root.
/// </summary>
public sealed class TileViewLinker
{
    public TileViewLinker(TileView parent, string name, Vector2 localPosition, Vector2 localDirection)
    {
        Parent = parent;
        Name = name;
        LocalPosition = localPosition;
        LocalDirection = Vector2.Normalize(localDirection);
    }

    public TileView Parent { get; }

    public string Name { get; }

    public Vector2 LocalPosition { get; }

    public Vector2 LocalDirection { get; }

    public TileViewLinker? ConnectedTo { get; internal set; }

    public bool IsOpen { get; private set; } = true;

    public int ConnectorIndex { get; private set; } = -1;

    /// <summary>Where the linker is on the table.</summary>
    public Vector2 Position => Parent.Transform.TransformPoint(LocalPosition);

    /// <summary>The linker's outward ("up") direction on the table, unit length.</summary>
    public Vector2 Direction => Vector2.Normalize(Vector2.TransformNormal(LocalDirection, Parent.Transform.WorldMatrix));

    public void UpdateConnectorActivity(int connectorIndex, bool isOpen)
    {
        ConnectorIndex = connectorIndex;
        IsOpen = isOpen;
    }

    public override string ToString() => $"{Parent.Name}.{Name}";
}
