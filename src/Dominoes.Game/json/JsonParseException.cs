namespace Dominoes.Game.Json;

/// <summary>Malformed JSON text; <see cref="Position"/> is the character index where reading stopped.</summary>
public sealed class JsonParseException(string message, int position) : FormatException(message)
{
    public int Position { get; } = position;
}
