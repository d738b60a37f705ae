using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Keeps its node out of the parent's layout group.</summary>
public sealed class LayoutIgnore : Component
{
}
