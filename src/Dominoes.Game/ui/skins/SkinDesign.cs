namespace Dominoes.Game.Ui.Skins;

/// <summary>The two visual designs of the interface.</summary>
public enum SkinDesign
{
    /// <summary>The newer design, the one a first start shows.</summary>
    Ostrel,
    Brimmon,
}
