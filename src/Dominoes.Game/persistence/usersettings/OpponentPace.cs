namespace Dominoes.Game.Persistence.UserSettings;

/// <summary>How long the computer opponents take over their moves.</summary>
public enum OpponentPace
{
    Normal = 0,
    Fast = 1,
}
