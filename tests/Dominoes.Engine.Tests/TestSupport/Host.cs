using Dominoes.Engine.Core;

namespace Dominoes.Engine.Tests.TestSupport;

/// <summary>A component with nothing of its own, to own sequences and carry handlers in tests.</summary>
public sealed class Owner : Component
{
}
