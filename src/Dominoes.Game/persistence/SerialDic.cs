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
    [DataMember]
    private List<TKey> keys = [];

    [DataMember]
    private List<TValue> values = [];

    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (var (key, value) in this)
        {
            keys.Add(key);
            values.Add(value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        if (keys.Count != values.Count)
        {
            throw new StoredDataException(
                $"there are {keys.Count} keys and {values.Count} values after deserialization. Make sure that both key and value types are serializable.");
        }
        for (int i = 0; i < keys.Count; i++)
        {
            if (!TryAdd(keys[i], values[i]))
            {
                Clear();
                throw new StoredDataException($"The key {keys[i]} appears twice after deserialization.");
            }
        }
    }
}
