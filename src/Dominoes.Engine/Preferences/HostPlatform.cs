/*
 * Tells Linux, Windows and macOS apart; Linux is the default value.
 */
namespace Dominoes.Engine.Preferences;

public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
