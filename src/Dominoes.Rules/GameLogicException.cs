namespace DominoLogic;

/// <summary>A rule of the game was broken by the caller.</summary>
public class GameLogicException : Exception
{
    public GameLogicException()
    {
    }

    public GameLogicException(string message)
        : base(message)
    {
    }

    public GameLogicException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
