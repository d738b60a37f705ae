namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// A class that mirrors its content into stored members: called before it is written and after it
/// is read. A collection class that implements it is stored as an object of its members, not as a
/// collection.
/// </summary>
public interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
