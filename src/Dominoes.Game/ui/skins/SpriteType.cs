namespace Dominoes.Game.Ui.Skins;

/// <summary>Which of a palette's sprites an element of the newer design takes.</summary>
public enum SpriteType
{
    Background = 0,
    Switcher = 1,
}
