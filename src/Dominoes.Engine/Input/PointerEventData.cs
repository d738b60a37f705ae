using System.Numerics;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Input;

/// <summary>The pointer's state handed to every handler. One object is reused, so handlers must not keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels (origin top left, Y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost node under the pointer (an interface element or a table object), or null.</summary>
    public Node? Hit { get; internal set; }

    /// <summary>Where the pointer meets the table plane, through the main camera (zero without a camera).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The node that received the press (its down handler, or its click handler).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node being dragged (the one whose drag handler received the drag).</summary>
    public Node? PointerDrag { get; internal set; }

    public Node? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Screen seconds of the current frame, for drag handlers that accumulate time.</summary>
    public float DeltaTime { get; internal set; }
}
