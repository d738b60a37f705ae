namespace Dominoes.Game.Persistence.Serialization;

/// <summary>Stored or read JSON that cannot be turned into objects, or objects that cannot be stored.</summary>
public class StoredDataException : Exception
{
    public StoredDataException(string message)
        : base(message)
    {
    }

    public StoredDataException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
