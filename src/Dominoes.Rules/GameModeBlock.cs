namespace DominoLogic;

/// <summary>Scores only at the end of a match; the mode configuration decides whether a blocked player draws.</summary>
public class GameModeBlock : GameMode
{
    // For the saved-game reader, which fills every member itself.
    private GameModeBlock()
    {
    }

    public GameModeBlock(IGameLogicHandler? handler)
        : base(handler)
    {
    }
}
