namespace Dominoes.Engine.Core;

/// <summary>What a root rect transform needs of the canvas it carries: the canvas lives with the interface, above the object model.</summary>
internal interface IRectRoot
{
    /// <summary>Screen pixels per interface unit.</summary>
    float ScaleFactor { get; }
}
