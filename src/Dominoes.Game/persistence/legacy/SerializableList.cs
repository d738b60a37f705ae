using System.Runtime.Serialization;
using Dominoes.Game.Persistence.Serialization;

namespace OldTovraCustomEvents;

/// <summary>A list stored as one object member <c>values</c>, the form the host's own JSON utility uses.</summary>
public class SerializableList<T> : List<T>, ISerializationCallbackReceiver
{
    [DataMember]
    private List<T> values = [];

    public void OnBeforeSerialize()
    {
        values.Clear();
        values.AddRange(this);
    }

    public void OnAfterDeserialize()
    {
        Clear();
        AddRange(values);
    }
}
