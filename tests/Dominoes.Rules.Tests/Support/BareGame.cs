using DominoLogic;

namespace Dominoes.Rules.Tests.Support;

/// <summary>The shared game rules without a mode, with the mode-only steps opened up for tests.</summary>
public sealed class BareGame(IGameLogicHandler? handler) : GameLogic(handler)
{
    public int FirstPlayer { get; set; }

    public void Create(int players, int tilesPerPlayer = 7, bool spinner = false, int goal = 100) =>
        CreateGame(goal, players, tilesPerPlayer, spinner);

    public void EndTurn() => FinishTurn();

    public void EndMatch(int betterTeam) => FinishMatch(betterTeam);

    public void EndGame(int winningTeam) => FinishGame(winningTeam, GameFinishedReason.EmptyHand);

    public void Score(int team, int points) => AddScore(team, points);

    protected override int GetFirstPlayerInMatch() => FirstPlayer;
}
