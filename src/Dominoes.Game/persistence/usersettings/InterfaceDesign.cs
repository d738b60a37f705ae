namespace Dominoes.Game.Persistence.UserSettings;

/// <summary>The look the player chose for the interface: the newer design or the older one.</summary>
public enum InterfaceDesign
{
    Ostrel = 0,
    Brimmon = 1,
}
