using System.Runtime.Serialization;

namespace Dominoes.Game.Persistence.UserSettings;

/// <summary>The user's settings as stored under "settings".</summary>
public sealed class SettingsData
{
    [DataMember(Name = "is_first_session")]
    public bool IsFirstSession { get; set; } = true;

    [DataMember(Name = "is_sound")]
    public bool IsSound { get; set; } = true;

    [DataMember(Name = "color_index")]
    public int ColorIndex { get; set; }

    // Records written before the pace existed lack the member and read as Normal.
    [DataMember(Name = "opponent_pace")]
    public OpponentPace OpponentPace { get; set; } = OpponentPace.Normal;

    /// <summary>Every computer seat plays at the Expert level instead of the level that follows the player's results.</summary>
    [DataMember(Name = "expert_opponents")]
    public bool ExpertOpponents { get; set; }

    // Records written before the choice existed lack the member and read as the newer design.
    [DataMember(Name = "design")]
    public InterfaceDesign Design { get; set; } = InterfaceDesign.Ostrel;
}
