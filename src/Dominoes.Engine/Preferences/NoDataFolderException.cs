namespace Dominoes.Engine.Preferences;

/// <summary>The platform's data folder cannot be found; the message is the one line to show the player.</summary>
public sealed class NoDataFolderException(string message) : Exception(message);
