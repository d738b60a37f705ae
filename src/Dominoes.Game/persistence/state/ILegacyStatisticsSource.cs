using Dominoes.Game.Config;

namespace Dominoes.Game.Persistence.State;

/// <summary>Statistics that an older release kept in its own layout, converted once into a fresh state.</summary>
public interface ILegacyStatisticsSource
{
    bool HasToBeConverted { get; }

    Dictionary<GameModeType, GameStateModeStatistics> GetAllConvertedStatistics();

    void FinishConvertion();
}
