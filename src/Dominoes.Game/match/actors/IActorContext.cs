using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Match.Actors;

/// <summary>
/// What an actor needs of the game screen: the running game, the event dispatcher, the pausable clock
/// and the configuration its timed steps read. The game controller provides it; tests may fake it.
/// </summary>
public interface IActorContext
{
    GameMode Mode { get; }

    GameEventsDispatcher Events { get; }

    GamePause Pause { get; }

    GameConfig Config { get; }

    /// <summary>The configuration of the variant being played (whether a blocked player draws).</summary>
    GameModeConfig ModeConfig { get; }

    /// <summary>The level a computer seat of this player is set up with.</summary>
    AiDifficultyLevel GetDifficultyLevel(Player player);

    /// <summary>Expert seats search on a task while the frames go on, rather than inside the frame that asks.</summary>
    bool ExpertSeatsSearchOnTask => true;

    /// <summary>The table history, random source and budget an Expert seat of this player searches with.</summary>
    ExpertSetting CreateExpertSetting(Player player);
}
