using Dominoes.Layering.Tests.Planted.Scenes;

namespace Dominoes.Layering.Tests.Planted.Ui;

/// <summary>A view that knows the screen built on top of it, closing a cycle with <see cref="Stage"/>.</summary>
public sealed class Badge
{
    public Stage? Owner { get; set; }
}
