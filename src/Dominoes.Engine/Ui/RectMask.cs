using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Clips the drawing of its node's children to the node's rectangle; the pointer does not reach the
/// clipped-away parts either.</summary>
public sealed class RectMask : Component
{
}
