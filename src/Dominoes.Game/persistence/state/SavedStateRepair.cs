using Dominoes.Game.Config;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// Makes a game state read from storage safe to run on: values out of their range go back to their defaults,
/// and a saved game that breaks the rules (<see cref="SavedGameCheck"/>) is dropped alone, so the statistics,
/// the options and the other variants' games stay.
/// </summary>
public static class SavedStateRepair
{
    private static readonly GameModeType[] Modes = [GameModeType.AllFives, GameModeType.Draw, GameModeType.Block];

    /// <param name="defaultMode">A fresh mode state of a variant, for one that is missing or broken.</param>
    /// <returns>The saved games dropped and why, one line each; values merely put back to their defaults are in <paramref name="faults"/>.</returns>
    public static List<string> Repair(GameState state, AiDifficultyLevel defaultLevel, Func<GameModeType, GameStateMode> defaultMode, out List<string> faults)
    {
        faults = [];
        var dropped = new List<string>();
        if (!Enum.IsDefined(state.CurrentModeType))
        {
            faults.Add($"unknown variant {(int)state.CurrentModeType}");
            state.CurrentModeType = GameModeType.Block;
        }
        if (!Enum.IsDefined(state.LastScene))
        {
            faults.Add($"unknown screen {(int)state.LastScene}");
            state.LastScene = SceneType.GDPR;
        }
        state.Ai ??= new GameStateAi { DifficultyLevel = defaultLevel };
        if (!Enum.IsDefined(state.Ai.DifficultyLevel))
        {
            faults.Add($"unknown level {(int)state.Ai.DifficultyLevel}");
            state.Ai.DifficultyLevel = defaultLevel;
        }
        // The level adapts after two net wins or losses, so the tracker never rests beyond one either way;
        // a stored int.MinValue would wrap at the next loss.
        if (state.Ai.WinLoseTracker is < -1 or > 1)
        {
            faults.Add($"win and loss tracker {state.Ai.WinLoseTracker}");
            state.Ai.WinLoseTracker = 0;
        }
        state.GameModes ??= new();
        foreach (var key in state.GameModes.Keys.Where(key => !Enum.IsDefined(key)).ToList())
        {
            faults.Add($"unknown variant {(int)key}");
            state.GameModes.Remove(key);
        }
        foreach (var type in Modes)
        {
            if (state.GameModes.GetValueOrDefault(type) is not { } mode)
            {
                state.GameModes[type] = defaultMode(type);
                continue;
            }
            RepairMode(type, mode, defaultMode, faults, dropped);
        }
        return dropped;
    }

    private static void RepairMode(GameModeType type, GameStateMode mode, Func<GameModeType, GameStateMode> defaultMode, List<string> faults, List<string> dropped)
    {
        var fresh = defaultMode(type);
        mode.Statistics ??= new GameStateModeStatistics();
        if (mode.Statistics.KeepInRange() is { } counters) faults.Add($"{type}: statistics {counters}");
        if (mode.Statistics.KeepReviewInRange() is { } review) faults.Add($"{type}: review statistics {review}");
        if (mode.NumberOfPlayers is not (2 or 4))
        {
            faults.Add($"{type}: {mode.NumberOfPlayers} players chosen");
            mode.NumberOfPlayers = fresh.NumberOfPlayers;
        }
        if (mode.GoalScore <= 0)
        {
            faults.Add($"{type}: goal score {mode.GoalScore}");
            mode.GoalScore = fresh.GoalScore;
        }
        if (mode.Mode is { } game && SavedGameCheck.FindFault(game, type) is { } fault)
        {
            dropped.Add($"{type}: {fault}");
            // Dropped, not abandoned: the player did not lose it, so it is not counted.
            mode.Mode = null;
        }
        RepairHistory(type, mode, faults);
    }

    // The history of the game's last hand is kept only for the screen it ended on; with no game it leads nowhere.
    private static void RepairHistory(GameModeType type, GameStateMode mode, List<string> faults)
    {
        if (mode.Mode is null)
        {
            mode.DropHistory();
            return;
        }
        if (HandHistoryCheck.FindFault(mode) is not { } fault) return;
        faults.Add($"{type}: hand history dropped, {fault}");
        mode.DropHistory();
    }
}
