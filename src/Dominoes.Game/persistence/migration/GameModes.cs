namespace Migration;

/// <summary>Mode names of older releases; the member name is the suffix of their statistics keys.</summary>
public enum GameModes
{
    MULT_5 = 0,
    DRAW = 1,
    BLOCK = 2,
}
