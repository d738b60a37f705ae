using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Rendering;
using DominoLogic;

namespace Dominoes.Game.Table;

/// <summary>
/// The drawn domino of one tile on the table. The root (this node) is what the layout places; the visual part
/// inside it (<see cref="TileViewMotion.Visual"/>) glides after it. In the view's own frame the tile stands
/// upright, one table unit long and half a unit wide, face 0 in the upper half.
/// </summary>
public sealed class TileView : Component
{
    public const float Length = 1f;
    public const float Width = 0.5f;

    private readonly List<TileViewLinker> _linkers;

    public TileView()
    {
        const float halfLength = Length / 2f, halfWidth = Width / 2f, faceCentre = Length / 4f;
        // Side linkers sit at the middle of a face's long edge, so a tile turning a corner covers exactly that face.
        LinkerFace0Top = new TileViewLinker(this, nameof(LinkerFace0Top), new(0f, halfLength), Vector2.UnitY);
        LinkerFace0Left = new TileViewLinker(this, nameof(LinkerFace0Left), new(-halfWidth, faceCentre), -Vector2.UnitX);
        LinkerFace0Right = new TileViewLinker(this, nameof(LinkerFace0Right), new(halfWidth, faceCentre), Vector2.UnitX);
        LinkerFace1Top = new TileViewLinker(this, nameof(LinkerFace1Top), new(0f, -halfLength), -Vector2.UnitY);
        LinkerFace1Left = new TileViewLinker(this, nameof(LinkerFace1Left), new(-halfWidth, -faceCentre), -Vector2.UnitX);
        LinkerFace1Right = new TileViewLinker(this, nameof(LinkerFace1Right), new(halfWidth, -faceCentre), Vector2.UnitX);
        LinkerMiddleLeft = new TileViewLinker(this, nameof(LinkerMiddleLeft), new(-halfWidth, 0f), -Vector2.UnitX);
        LinkerMiddleRight = new TileViewLinker(this, nameof(LinkerMiddleRight), new(halfWidth, 0f), Vector2.UnitX);
        _linkers =
        [
            LinkerFace0Top, LinkerFace0Left, LinkerFace0Right,
            LinkerFace1Top, LinkerFace1Left, LinkerFace1Right,
            LinkerMiddleLeft, LinkerMiddleRight,
        ];
    }

    public Tile? TileReference { get; private set; }

    public TileViewHighlighting? Highlighting { get; set; }

    // Set just after: the view is added first (AddComponent<TileView>()), and its motion is made holding the view.
    public TileViewMotion Motion { get; set; } = null!;

    public TileViewScoreAnim? ScoreAnim { get; set; }

    public List<FaceView> Faceses { get; } = new();

    public TileViewLinker LinkerFace0Top { get; }
    public TileViewLinker LinkerFace0Left { get; }
    public TileViewLinker LinkerFace0Right { get; }
    public TileViewLinker LinkerFace1Top { get; }
    public TileViewLinker LinkerFace1Left { get; }
    public TileViewLinker LinkerFace1Right { get; }
    public TileViewLinker LinkerMiddleLeft { get; }
    public TileViewLinker LinkerMiddleRight { get; }

    public bool IsDouble => TileReference?.IsDouble ?? false;

    public bool IsSpinner => TileReference?.IsSpinner ?? false;

    public void Init(Tile tile, NodeTemplate? scoreAnimatorTemplate)
    {
        ScoreAnim?.AddAnimator(scoreAnimatorTemplate);
        ChangeTile(tile);
    }

    public void ChangeTile(Tile tile)
    {
        TileReference = tile;
        SetValues(tile.GetConnector(0).Value, tile.GetConnector(1).Value);
        Highlighting?.SetTile(tile);
    }

    public void SetValues(int a, int b)
    {
        if (Faceses.Count > 0) Faceses[0].SetValue(a);
        if (Faceses.Count > 1) Faceses[1].SetValue(b);
        UpdateLinkers(TileReference?.IsDouble ?? a == b, IsSpinner);
        Node.Name = $"Tile [{a}-{b}]";
    }

    public void MakeSpinner() => UpdateLinkers(isDouble: true, isSpinner: true);

    public IReadOnlyList<TileViewLinker> GetAllLinkers() => _linkers;

    /// <summary>The linker at which a label for an open end goes: one facing away from the table's middle line when there is one.</summary>
    public TileViewLinker? OutwardLinker(int connectorIndex)
    {
        var target = Transform.Position.Y > 0f ? Vector2.UnitY : -Vector2.UnitY;
        TileViewLinker? firstCandidate = null;
        foreach (var l in _linkers)
        {
            if (Vector2.Dot(l.Direction, target) <= TableLayout.DirectionMatch) continue;
            firstCandidate ??= l;
            if (l.IsOpen && l.ConnectorIndex == connectorIndex) return l;
        }
        foreach (var l in _linkers)
            if (l.IsOpen && l.ConnectorIndex == connectorIndex && Vector2.Dot(l.Direction, -target) > TableLayout.DirectionMatch) return l;
        return firstCandidate;
    }

    public List<TileViewLinker> GetOpenLinkers(int connectorIndex)
    {
        var open = new List<TileViewLinker>(3);
        foreach (var linker in _linkers)
            if (linker.IsOpen && linker.ConnectedTo is null && linker.ConnectorIndex == connectorIndex)
                open.Add(linker);
        return open;
    }

    public void UnlinkAll()
    {
        foreach (var linker in _linkers)
        {
            if (linker.ConnectedTo is not { } other) continue;
            if (other.ConnectedTo == linker) other.ConnectedTo = null;
            linker.ConnectedTo = null;
        }
    }

    public void LinkToTile(TileViewLinker myLinker, TileViewLinker otherLinker)
    {
        if (myLinker.Parent != this)
            throw new ArgumentException("Parent of myLinker object should be this TileView");
        if (otherLinker.Parent == this)
            throw new ArgumentException("Parent of otherLinker object shouldn't be this TileView");
        if (myLinker.ConnectedTo is not null)
            throw new ArgumentException("myLinker shouldn't be already linked to another linker");
        if (otherLinker.ConnectedTo is not null)
            throw new ArgumentException("otherLinker shouldn't be already linked to another linker");
        myLinker.ConnectedTo = otherLinker;
        otherLinker.ConnectedTo = myLinker;
        Motion.Move(myLinker, otherLinker);
    }

    public void PutOnDefaultPosition()
    {
        Transform.Rotation = IsDouble ? 0f : 90f;
        // The depth is the view's place in the stack, not part of where it lies on the table.
        Motion.Move(new Vector3(0f, 0f, Transform.Position.Z));
    }

    public void PutOnWorldPosition(Vector2 point) => Transform.Position = new Vector3(point, 0f);

    public void PutOnScreenPosition(Vector2 screenPoint)
    {
        var camera = App.MainCamera;
        if (camera is null)
        {
            Log.Error("Table", $"No main camera to place {Name} at screen point {screenPoint}");
            return;
        }
        var world = camera.ScreenToWorldPoint(screenPoint);
        PutOnWorldPosition(new Vector2(world.X, world.Y));
    }

    public void PutOnStackPosition(float depth)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, -depth);
    }

    public Rect IncludeTileRect(Rect rect)
    {
        float xMin = rect.X, yMin = rect.Y, xMax = rect.XMax, yMax = rect.YMax;
        foreach (var linker in _linkers)
        {
            var p = linker.Position;
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>Where the tile's body is drawn now (its visual part, mid-glide too), as screen pixels, Y down.</summary>
    public Rect ScreenBounds(Camera camera)
    {
        var visual = Motion?.Visual ?? Transform;
        var centre = visual.Position;
        float turn = visual.Rotation * (MathF.PI / 180f);
        float c = MathF.Abs(MathF.Cos(turn)), s = MathF.Abs(MathF.Sin(turn));
        // The upright body is Width across and Length along; turned, its bounds are the projections of both sides.
        float halfX = (Width * c + Length * s) / 2f, halfY = (Width * s + Length * c) / 2f;
        var a = camera.WorldToScreenPoint(new Vector2(centre.X - halfX, centre.Y + halfY));
        var b = camera.WorldToScreenPoint(new Vector2(centre.X + halfX, centre.Y - halfY));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    public void OnScoring(bool isMyTeam) => ScoreAnim?.PlayScoring(isMyTeam);

    private void UpdateLinkers(bool isDouble, bool isSpinner)
    {
        foreach (var linker in _linkers) linker.UpdateConnectorActivity(-1, false);
        if (isSpinner)
        {
            LinkerFace0Top.UpdateConnectorActivity(2, true);
            LinkerFace1Top.UpdateConnectorActivity(3, true);
        }
        if (isDouble || isSpinner)
        {
            LinkerMiddleLeft.UpdateConnectorActivity(0, true);
            LinkerMiddleRight.UpdateConnectorActivity(1, true);
            return;
        }
        LinkerFace0Top.UpdateConnectorActivity(0, true);
        LinkerFace0Left.UpdateConnectorActivity(0, true);
        LinkerFace0Right.UpdateConnectorActivity(0, true);
        LinkerFace1Top.UpdateConnectorActivity(1, true);
        LinkerFace1Left.UpdateConnectorActivity(1, true);
        LinkerFace1Right.UpdateConnectorActivity(1, true);
    }
}
