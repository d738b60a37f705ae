namespace Dominoes.Engine.Platform;

/// <summary>The keys the game listens to besides the back key; several may go down in one frame.</summary>
[Flags]
public enum KeyboardKeys
{
    None = 0,
    Left = 1 << 0,
    Right = 1 << 1,
    Up = 1 << 2,
    Down = 1 << 3,
    Tab = 1 << 4,
    Enter = 1 << 5,
    Space = 1 << 6,
    D = 1 << 7,
    H = 1 << 8,
    R = 1 << 9,
    Home = 1 << 10,
    End = 1 << 11,
    F6 = 1 << 12,
}
