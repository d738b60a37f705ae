/*
 * Builds the game's tuning values in code instead of loading them from a file. Create calls
 * CreateConfig once and wraps the result in a list, where a language filter and the fallback both
 * lead to it. CreateConfig can also be called alone for a bare configuration. The pauses set here
 * are what PlayerController reads for its timed steps, and the mode sections hold the rules and
 * score options of the three variants.
 */
using Dominoes.Game.Ai;
using Dominoes.Game.Localization;

namespace Dominoes.Game.Match;

/// <summary>
/// The designers' values, in one place. The desktop game plays the same tuning in every language, so
/// one configuration serves the seven supported languages and the fallback alike.
/// </summary>
public static class GameConfigCatalog
{
    public const string GameStateKey = "game_state";

    public static GameConfigsList Create()
    {
        // The filtered entry and the fallback hold this same instance, so a change made through
        // one shows in the other.
        var config = CreateConfig();
        return new GameConfigsList
        {
            Configs =
            [
                new GameConfigContainer
                {
                    // The spread copies the codes into a new collection, so editing this filter
                    // leaves SupportedLanguages.Codes as it is.
                    Filter = new GameConfigFilter { Language = [.. SupportedLanguages.Codes] },
                    Config = config,
                },
            ],
            FallbackConfig = config,
        };
    }

    /// <summary>
    /// Each call builds a new object and reads both environment variables again; a link is null
    /// when its variable is unset. The player delays add up when steps are chained: drawing the
    /// last boneyard tile without getting a playable one waits 0.6 to close and then 1.2 to pass,
    /// 1.8 in all. IsBoneyard decides what a blocked player does: where it is false, as in Block,
    /// PlayerController passes even if tiles remain in the boneyard. Counted from zero, default
    /// goal index 1 means 150 in AllFives and 100 in Draw and Block, so reordering the options
    /// changes the default.
    /// </summary>
    public static GameConfig CreateConfig() => new()
    {
        GameStateId = GameStateKey,
        PrivacyAndPolicyLink = Environment.GetEnvironmentVariable("DOMINOES_PRIVACY_POLICY_URL"),
        UserAgreementLink = Environment.GetEnvironmentVariable("DOMINOES_USER_AGREEMENT_URL"),
        DefaultDifficultyLevel = AiDifficultyLevel.Easy,
        // A desktop player watches the whole table at once: short pauses keep the game brisk while
        // each computer move stays long enough on screen to be followed.
        AiDelayIfTurnScore = 1.0f,
        AiDelayOnDecision = 0.7f,
        AiDelayToOpenBoneyard = 0.5f,
        AiDelayToCloseBoneyard = 0.5f,
        AiDelayToTakeFromBoneyard = 0.4f,
        PlayerDelayIfTurnScore = 1.2f,
        PlayerDelayToPassTurn = 1.2f,
        PlayerDelayToOpenBoneyard = 0.6f,
        PlayerDelayToCloseBoneyard = 0.6f,
        ShowGameSetupOnPlayButtons = true,
        MenuButtonsOrder = [GameModeType.AllFives, GameModeType.Draw, GameModeType.Block],
        ModeAllFives = new GameModeConfigAllFives
        {
            Name = "AllFives",
            LocalizedName = new LocalizationString("DominoesAllFives"),
            GoalScoreLabel = new LocalizationString("WinningScore"),
            IsBoneyardCounterVisible = true,
            IsBoardCounterVisible = true,
            GoalsScoreOptions = [100, 150, 200, 250],
            DefaultNumberOfPlayers = 2,
            DefaultGoalScoreOptionIndex = 1,
            IsBoneyard = true,
            IsSpinner = true,
            DrawTilesFor2Players = 7,
            DrawTilesForMoreThan2Players = 5,
        },
        ModeDraw = new GameModeConfigDraw
        {
            Name = "Draw",
            LocalizedName = new LocalizationString("DrawDominoes"),
            GoalScoreLabel = new LocalizationString("WinningScore"),
            IsBoneyardCounterVisible = true,
            IsBoardCounterVisible = false,
            GoalsScoreOptions = [50, 100, 150],
            DefaultNumberOfPlayers = 2,
            DefaultGoalScoreOptionIndex = 1,
            IsBoneyard = true,
            IsSpinner = false,
            DrawTilesFor2Players = 7,
            DrawTilesForMoreThan2Players = 5,
        },
        ModeBlock = new GameModeConfigBlock
        {
            Name = "Block",
            LocalizedName = new LocalizationString("BlockDominoes"),
            GoalScoreLabel = new LocalizationString("WinningScore"),
            IsBoneyardCounterVisible = false,
            IsBoardCounterVisible = false,
            GoalsScoreOptions = [50, 100, 150],
            DefaultNumberOfPlayers = 2,
            DefaultGoalScoreOptionIndex = 1,
            IsBoneyard = false,
            IsSpinner = false,
            DrawTilesFor2Players = 7,
            DrawTilesForMoreThan2Players = 5,
        },
    };
}
