using Dominoes.Game.Art;
using Dominoes.Game.Config;
using Migration;

namespace Dominoes.Game.Scenes;

/// <summary>What the command line may decide about a run of the game.</summary>
public sealed record GameStartOptions
{
    /// <summary>A forced language code; null for the device language.</summary>
    public string? Language { get; init; }

    /// <summary>Every seat, the human's included, is played by the computer, from the first screen on.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Opens this variant's table at once, skipping the consent gate and the menu.</summary>
    public GameModeType? Game { get; init; }

    /// <summary>Players of the next new game of every variant (a saved game keeps its own).</summary>
    public int? Players { get; init; }

    /// <summary>Seeds the deals so a run can be replayed; null for unseeded deals.</summary>
    public int? Seed { get; init; }

    /// <summary>Appends a line describing the table's layout to this file whenever it settles (see <c>LayoutReport</c>).</summary>
    public string? LayoutReportPath { get; init; }

    /// <summary>The painted visuals, when the host has made them already (with a disk cache, for its first frame); null paints a fresh set.</summary>
    public DominoArt? Art { get; init; }

    /// <summary>Makes the settings and game data over the host's records; null for a service over the application's store.</summary>
    public PersistenceFactory? Persistence { get; init; }
}
