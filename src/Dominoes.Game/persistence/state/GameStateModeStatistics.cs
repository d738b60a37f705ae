using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.State;

public sealed class GameStateModeStatistics
{
    [DataMember(Name = "played")]
    public int Played { get; set; }

    [DataMember(Name = "won")]
    public int Won { get; set; }

    [DataMember(Name = "lost")]
    public int Lost { get; set; }

    [DataMember(Name = "highest")]
    public int HighestScore { get; set; }

    public void ComputeLoss()
    {
        Played++;
        Lost++;
    }
}
