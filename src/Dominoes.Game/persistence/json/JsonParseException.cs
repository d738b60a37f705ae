namespace Dominoes.Game.Persistence.Json;

/// <summary>Malformed JSON text; <see cref="Position"/> is the character index where reading stopped.</summary>
public sealed class JsonParseException(string message, int position) : StoredDataException(message)
{
    public int Position { get; } = position;
}
