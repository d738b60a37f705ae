using Dominoes.Game.Match;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Panels;

/// <summary>
/// Clears what the question names, the statistics and saved games of every variant, and nothing else: each
/// variant's player count and winning score, the variant in play, the opponents' adaptive level and the settings
/// stay, and a game running on the table goes on being saved.
/// </summary>
public static class GameDataClearing
{
    public static void ClearKeepingRunningGame()
    {
        var data = GameData.Required;
        // The menu has no controller, and before the first deal the controller holds no game yet.
        DominoLogic.GameMode? running = GameController.Instance?.Mode is { IsGameInPorgress: true } mode ? mode : null;
        foreach (var (type, record) in data.State.GameModes)
        {
            bool onTheTable = running is not null && type == data.State.CurrentModeType;
            // Dropped as it stands: a cleared game counts as nothing, not as a loss.
            record.Mode = onTheTable ? running : null;
            record.Statistics = new GameStateModeStatistics();
        }
        // Written at once: a clear the player confirmed must not come back after a crash.
        data.SaveState();
    }
}
