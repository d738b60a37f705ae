/*
 * Holds the pauses, links, menu order and variant settings that GameConfigCatalog fills in when it
 * builds a configuration. The property initialisers supply whatever a builder leaves unset, while
 * the three variant slots start out null. Callers reach a variant through GetGameMode, which picks
 * the slot by type and passes it through Required, so an absent variant surfaces as an exception
 * and not as a null result.
 */
namespace Dominoes.Game.Config;

/// <summary>The designers' tuning of the game; read-only while the game runs.</summary>
public sealed class GameConfig
{
    public string? GameStateId { get; set; }

    public string? PrivacyAndPolicyLink { get; set; }

    public string? UserAgreementLink { get; set; }

    public AiDifficultyLevel DefaultDifficultyLevel { get; set; } = AiDifficultyLevel.Easy;

    public float AiDelayIfTurnScore { get; set; } = 1f;

    public float AiDelayOnDecision { get; set; } = 1f;

    public float AiDelayToOpenBoneyard { get; set; } = 1f;

    public float AiDelayToCloseBoneyard { get; set; } = 1f;

    public float AiDelayToTakeFromBoneyard { get; set; } = 1f;

    /// <summary>What the computer's waits are multiplied by when the player asks for fast opponents.</summary>
    public float FastOpponentDelayScale { get; set; } = 0.4f;

    public float PlayerDelayIfTurnScore { get; set; } = 2f;

    public float PlayerDelayToPassTurn { get; set; } = 1f;

    public float PlayerDelayToOpenBoneyard { get; set; } = 1f;

    public float PlayerDelayToCloseBoneyard { get; set; } = 1f;

    public bool ShowGameSetupOnPlayButtons { get; set; }

    public List<GameModeType> MenuButtonsOrder { get; set; } = [];

    public GameModeConfigDraw? ModeDraw { get; set; }

    public GameModeConfigBlock? ModeBlock { get; set; }

    public GameModeConfigAllFives? ModeAllFives { get; set; }

    /// <summary>
    /// Two failures stay distinct: an undefined value such as (GameModeType)7 throws
    /// ArgumentException, while a defined type whose slot is null throws InvalidOperationException
    /// from Required.
    /// </summary>
    public GameModeConfig GetGameMode(GameModeType type) => type switch
    {
        GameModeType.AllFives => Required(ModeAllFives, type),
        GameModeType.Block => Required(ModeBlock, type),
        GameModeType.Draw => Required(ModeDraw, type),
        _ => throw new ArgumentException("Unkown game mode type: " + (int)type, nameof(type)),
    };

    private static GameModeConfig Required(GameModeConfig? config, GameModeType type) =>
        config ?? throw new InvalidOperationException($"The game configuration has no {type} mode.");
}
