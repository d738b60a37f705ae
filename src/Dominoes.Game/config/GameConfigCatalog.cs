using Dominoes.Game.Localization;

namespace Dominoes.Game.Config;

/// <summary>
/// The designers' values, in one place. The desktop game plays the same tuning in every language, so
/// one configuration serves the seven supported languages and the fallback alike.
/// </summary>
public static class GameConfigCatalog
{
    public const string GameStateKey = "game_state";

    public static GameConfigsList Create()
    {
        var config = CreateConfig();
        return new GameConfigsList
        {
            Configs =
            [
                new GameConfigContainer
                {
                    Filter = new GameConfigFilter { Language = [.. SupportedLanguages.Codes] },
                    Config = config,
                },
            ],
            FallbackConfig = config,
        };
    }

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
        ModeAllFives = Mode(new GameModeConfigAllFives(), "AllFives", "DominoesAllFives", goals: [100, 150, 200, 250],
            boneyard: true, spinner: true, boardCounter: true),
        ModeDraw = Mode(new GameModeConfigDraw(), "Draw", "DrawDominoes", goals: [50, 100, 150],
            boneyard: true, spinner: false, boardCounter: false),
        ModeBlock = Mode(new GameModeConfigBlock(), "Block", "BlockDominoes", goals: [50, 100, 150],
            boneyard: false, spinner: false, boardCounter: false),
    };

    // Every variant deals 7 tiles each to two players and 5 to four, offers its second goal by default,
    // and shows the boneyard counter exactly when it draws.
    private static T Mode<T>(T config, string name, string titleId, List<int> goals, bool boneyard, bool spinner,
        bool boardCounter) where T : GameModeConfig
    {
        config.Name = name;
        config.LocalizedName = new LocalizationString(titleId);
        config.GoalScoreLabel = new LocalizationString("WinningScore");
        config.IsBoneyardCounterVisible = boneyard;
        config.IsBoardCounterVisible = boardCounter;
        config.GoalsScoreOptions = goals;
        config.DefaultNumberOfPlayers = 2;
        config.DefaultGoalScoreOptionIndex = 1;
        config.IsBoneyard = boneyard;
        config.IsSpinner = spinner;
        config.DrawTilesFor2Players = 7;
        config.DrawTilesForMoreThan2Players = 5;
        return config;
    }
}
