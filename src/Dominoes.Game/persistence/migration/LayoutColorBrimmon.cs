namespace Migration;

/// <summary>Table colours of older releases, stored by member name under "LayoutColor".</summary>
public enum LayoutColorBrimmon
{
    Blue = 0,
    Red = 1,
    Purple = 2,
    Cyan = 3,
    Black = 4,
    Pink = 5,
}
