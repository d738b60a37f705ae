using Dominoes.Game.Match;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// Clears the stored statistics, saved games and options, but keeps the variant in play: a fresh state
/// names Block, and a game running on the table would otherwise go on saving itself into Block's slot.
/// </summary>
public static class GameDataClearing
{
    public static void ClearKeepingRunningGame()
    {
        var data = GameData.Required;
        var type = data.State.CurrentModeType;
        var lastScene = data.State.LastScene;
        var before = data.GetCurrentModeState();
        int? players = before?.NumberOfPlayers;
        int? goal = before?.GoalScore;
        // The menu has no controller, and before the first deal the controller holds no game yet.
        DominoLogic.GameMode? running = GameController.Instance?.Mode;

        data.CleareState();

        data.State.CurrentModeType = type;
        data.State.LastScene = lastScene;
        if (data.GetCurrentModeState() is { } mode)
        {
            if (players is { } p) mode.NumberOfPlayers = p;
            if (goal is { } g) mode.GoalScore = g;
            if (running is { IsGameInPorgress: true }) mode.KeepSavingGame(running);
        }
        // Written at once: a clear the player confirmed must not come back after a crash.
        data.SaveState();
    }
}
