namespace Dominoes.Game.Ui.Skins;

/// <summary>The two visual designs of the interface.</summary>
public enum SkinDesign
{
    /// <summary>The newer design, on screen today.</summary>
    Ostrel,
    Brimmon,
}
