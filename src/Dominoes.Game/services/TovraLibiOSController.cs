namespace Dominoes.Game.Services;

/// <summary>The other phone platform's side of the bridge: nothing is called there.</summary>
public static class TovraLibiOSController
{
}
