/*
 * Tags a recorded DrawCall, deciding which of its fields carry data.
 */
namespace Dominoes.Engine.Headless;

public enum DrawCallKind
{
    Clear,
    Rect,
    RoundedRect,
    Circle,
    Line,
    Sprite,
    Text,
    PushClip,
    PopClip,
}
