using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;

namespace Dominoes.Game.Table;

/// <summary>
/// One piece of the screen drawn over the table. <see cref="Drawn"/> is what the player sees; <see cref="Room"/> is
/// the place the table keeps free for it, which may be larger (a pill's slot while the pill is away) or steadier (a
/// sliding panel's resting place).
/// </summary>
public sealed class TableCover
{
    public required string Kind { get; init; }

    public required RectTransform Drawn { get; init; }

    /// <summary>The place kept free; the drawn piece itself when unset.</summary>
    public RectTransform? Room { get; init; }

    /// <summary>Whether the table keeps the room free while nothing is drawn there (a slot that comes and goes).</summary>
    public Func<bool>? KeepsRoomWhenHidden { get; init; }

    /// <summary>Whether the piece is on screen now; a node that is active and has a size, unless told otherwise.</summary>
    public Func<bool>? IsShown { get; init; }

    /// <summary>Whether the piece is on its way in or out (a sliding panel): the table is not settled meanwhile.</summary>
    public Func<bool>? IsMoving { get; init; }

    public bool Shown => (IsShown?.Invoke() ?? true) && Drawn.Node.ActiveInHierarchy && HasArea(Drawn.ScreenRect);

    public Rect? RoomRect
    {
        get
        {
            if (!Shown && !(KeepsRoomWhenHidden?.Invoke() ?? false)) return null;
            var room = Room ?? Drawn;
            var rect = room.ScreenRect;
            return room.Node.ActiveInHierarchy && HasArea(rect) ? rect : null;
        }
    }

    private static bool HasArea(Rect r) => r.Width >= 0.5f && r.Height >= 0.5f;
}
