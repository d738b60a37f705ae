/*
 * Groups the stored records of the player's games; its initializers give a fresh state the Block
 * mode, the GDPR scene and an empty variant table, so a lookup there must allow for a missing
 * entry.
 */
using System.Runtime.Serialization;
using Dominoes.Game.Config;

namespace Dominoes.Game.Persistence.State;

/// <summary>Everything about the player's games that survives a restart.</summary>
public sealed class GameState
{
    [DataMember(Name = "current_mode_type")]
    public GameModeType CurrentModeType { get; set; } = GameModeType.Block;

    [DataMember(Name = "last_scene")]
    public SceneType LastScene { get; set; } = SceneType.GDPR;

    [DataMember(Name = "ai")]
    public GameStateAi Ai { get; set; } = new();

    [DataMember(Name = "game_modes")]
    public Dictionary<GameModeType, GameStateMode> GameModes { get; set; } = new();
}
