/*
 * Refers back to Badge, so that Scenes and Ui form a cycle.
 */
using Dominoes.Layering.Tests.Planted.Ui;

namespace Dominoes.Layering.Tests.Planted.Scenes;

public sealed class Stage
{
    public Badge? Main { get; set; }
}
