using Dominoes.Engine.Core;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Table;

/// <summary>
/// Every piece of the screen that is drawn over the table, by kind ("hud", "hand", "opponents", "plates", "pills",
/// "buttons", "boneyard"). The camera fits the board into what they leave free; the layout report lists them.
/// </summary>
public sealed class TableCovers : SingleInstance<TableCovers>
{
    private readonly List<TableCover> _covers = [];

    public IReadOnlyList<TableCover> All => _covers;

    public TableCover Add(string kind, RectTransform drawn, RectTransform? room = null, Func<bool>? keepsRoomWhenHidden = null,
        Func<bool>? isShown = null, Func<bool>? isMoving = null)
    {
        var cover = new TableCover
        {
            Kind = kind,
            Drawn = drawn,
            Room = room,
            KeepsRoomWhenHidden = keepsRoomWhenHidden,
            IsShown = isShown,
            IsMoving = isMoving,
        };
        _covers.Add(cover);
        return cover;
    }

    /// <summary>The screen rectangles the table must keep clear of now.</summary>
    public List<Rect> Rooms() => Rooms(new List<Rect>(_covers.Count));

    /// <summary>The same rooms into a list the caller keeps, emptied first: asked every frame, it allocates nothing.</summary>
    public List<Rect> Rooms(List<Rect> into)
    {
        into.Clear();
        foreach (var cover in _covers)
            if (!cover.Drawn.Node.IsDestroyed && cover.RoomRect is { } room) into.Add(room);
        return into;
    }

    /// <summary>A piece is on its way in or out.</summary>
    public bool AnyMoving => _covers.Any(c => !c.Drawn.Node.IsDestroyed && (c.IsMoving?.Invoke() ?? false));

    /// <summary>What is drawn over the table now, by kind.</summary>
    public IEnumerable<(string Kind, Rect Rect)> Drawn()
    {
        foreach (var cover in _covers)
            if (!cover.Drawn.Node.IsDestroyed && cover.Shown) yield return (cover.Kind, cover.Drawn.ScreenRect);
    }
}
