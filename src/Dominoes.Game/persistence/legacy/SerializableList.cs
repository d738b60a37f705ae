using System.Runtime.Serialization;
using Dominoes.Game.Persistence.Serialization;

namespace OldTovraCustomEvents;

/// <summary>A list stored as one object member <c>values</c>, the form the host's own JSON utility uses.</summary>
public class SerializableList<T> : List<T>, ISerializationCallbackReceiver
{
    [DataMember(Name = "values")]
    private List<T> _values = [];

    public void OnBeforeSerialize()
    {
        _values.Clear();
        _values.AddRange(this);
    }

    public void OnAfterDeserialize()
    {
        Clear();
        AddRange(_values);
    }
}
