namespace DominoLogic;

/// <summary>Hears every change of a game, synchronously, inside the call that caused it.</summary>
public interface IGameLogicHandler
{
    void OnMatchStart();

    void OnMatchFinish(int betterTeam);

    void OnGameFinish(int winningTeam, GameFinishedReason reason);

    void OnTakeTileFromHand(Player player, Tile tile);

    void OnTakeTileFromBoneyard(Player player, Tile tile);

    void OnPutTileOnBoard(Tile tile);

    void OnTileBecomesSpinner(Tile tile);

    void OnNextTurn(Player? previous, Player next);

    void OnTurnScore(int team, IReadOnlyList<Tile> contributedTiles, int score);
}
