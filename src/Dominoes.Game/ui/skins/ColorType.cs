namespace Dominoes.Game.Ui.Skins;

/// <summary>Which of a palette's three colours an element of the older design takes.</summary>
public enum ColorType
{
    Base = 0,
    Medium = 1,
    Dark = 2,
}
