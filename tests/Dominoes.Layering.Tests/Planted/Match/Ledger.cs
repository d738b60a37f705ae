using Dominoes.Layering.Tests.Planted.Ui;

namespace Dominoes.Layering.Tests.Planted.Match;

/// <summary>A model type that reaches into presentation: the fault the layering tests must catch.</summary>
public sealed class Ledger
{
    public Badge? Shown { get; set; }
}
