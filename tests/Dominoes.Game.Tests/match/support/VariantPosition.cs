using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.TestSupport;
using DominoLogic;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>A position in the shared text (see <see cref="Position"/>) on a variant's rules object, built with the variant's configured deal and spinner.</summary>
public static class VariantPosition
{
    /// <param name="goal">The goal when the text names none; the variant's default goal without it.</param>
    public static GameMode Create(GameModeType variant, string position, GameModeConfig? config = null, int? goal = null)
    {
        config ??= GameConfigCatalog.CreateConfig().GetGameMode(variant);
        GameMode mode = SimulatedModeFactory.Create(variant, config, handler: null);
        mode.SetRandom(new Random(0));
        return Position.Parse(position).Start(mode, goal: goal ?? config.DefaultGoalScore);
    }
}
