namespace Dominoes.TestSupport;

/// <summary>Position text that cannot be read, or that does not fit the game it is applied to.</summary>
public sealed class PositionFormatException(string message) : FormatException(message);
