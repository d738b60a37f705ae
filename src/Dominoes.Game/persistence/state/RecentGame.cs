using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.State;

/// <summary>One finished game as the statistics chart shows it: won or lost, and both sides' points.</summary>
public sealed class RecentGame
{
    [DataMember(Name = "won")]
    public bool Won { get; set; }

    [DataMember(Name = "points")]
    public int Points { get; set; }

    [DataMember(Name = "opponents")]
    public int OpponentPoints { get; set; }
}
