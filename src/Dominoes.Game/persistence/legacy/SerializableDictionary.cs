using Dominoes.Game.Persistence;

namespace OldTovraCustomEvents;

/// <summary>The legacy custom-event store's dictionary; the same parallel-list form as <see cref="SerialDic{TKey,TValue}"/>.</summary>
public class SerializableDictionary<TKey, TValue> : SerialDic<TKey, TValue>
    where TKey : notnull
{
}
