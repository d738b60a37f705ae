using System.Runtime.Serialization;
using DominoLogic;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// The Expert's view of one of the player's plays, from the player's seat with only what the player could know:
/// the play it would have chosen and what the player's play cost against it.
/// </summary>
public sealed class MoveJudgement
{
    [DataMember(Name = "expert_tile")]
    public string? ExpertTile { get; set; }

    [DataMember(Name = "expert_end")]
    public BranchType? ExpertEnd { get; set; }

    /// <summary>Expected points of the hand given away, net of the opponents' (0 when the play was the Expert's).</summary>
    [DataMember(Name = "cost_points")]
    public double CostPoints { get; set; }

    /// <summary>Chance of winning the game given away, from 0 to 1.</summary>
    [DataMember(Name = "cost_chance")]
    public double CostChance { get; set; }

    /// <summary>Points given away from which a play counts as a mistake; less is within the search's noise.</summary>
    public const double MistakePoints = 2.0;

    /// <summary>Chance of winning given away from which a play counts as a mistake.</summary>
    public const double MistakeChance = 0.02;

    /// <summary>Whether the play was the one the Expert chose, or one leaving the same table.</summary>
    public bool Agrees => CostPoints <= 0 && CostChance <= 0;

    public bool IsMistake => CostPoints >= MistakePoints || CostChance >= MistakeChance;
}
