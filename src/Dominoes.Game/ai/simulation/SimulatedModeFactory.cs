/*
 * Picks the rules class for a variant and copies the configured spinner flag and deal sizes onto
 * it, leaving the random source and the start of the game to the caller.
 */
using Dominoes.Game.Config;
using DominoLogic;

namespace Dominoes.Game.Ai.Simulation;

/// <summary>Builds the rules object of a variant with the variant's configured deal and spinner.</summary>
public static class SimulatedModeFactory
{
    public static GameMode Create(GameModeType variant, GameModeConfig config, IGameLogicHandler? handler)
    {
        GameMode mode = variant switch
        {
            GameModeType.AllFives => new GameModeAllFives(handler),
            GameModeType.Draw => new GameModeDraw(handler),
            GameModeType.Block => new GameModeBlock(handler),
            _ => throw new ArgumentException("Unkown game mode type: " + (int)variant, nameof(variant)),
        };
        // Set before the mode is handed out, so the configured values are in place when callers
        // start the game.
        mode.IsSpinner = config.IsSpinner;
        mode.DrawTilesFor2Players = config.DrawTilesFor2Players;
        mode.DrawTilesForMoreThan2Players = config.DrawTilesForMoreThan2Players;
        return mode;
    }
}
