using System.Runtime.Serialization;
using Dominoes.Game.Persistence.Serialization;

namespace Dominoes.Game.Persistence;

/// <summary>
/// A dictionary stored as two parallel lists (<c>{"keys":[...],"values":[...]}</c>), the form the
/// host's own JSON utility reads and writes; keys[i] and values[i] form entry i.
/// </summary>
public class SerialDic<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbackReceiver
    where TKey : notnull
{
    [DataMember(Name = "keys")]
    private List<TKey> _keys = [];

    [DataMember(Name = "values")]
    private List<TValue> _values = [];

    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var (key, value) in this)
        {
            _keys.Add(key);
            _values.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (_keys.Count != _values.Count)
        {
            throw new StoredDataException(
                $"there are {_keys.Count} keys and {_values.Count} values after deserialization. Make sure that both key and value types are serializable.");
        }
        for (int i = 0; i < _keys.Count; i++)
        {
            if (!TryAdd(_keys[i], _values[i]))
            {
                Clear();
                throw new StoredDataException($"The key {_keys[i]} appears twice after deserialization.");
            }
        }
    }
}
