namespace Dominoes.Game.Persistence;

public static partial class DataCache
{
    /// <summary>The keys saved with the key-list flag, in the order each was first added.</summary>
    public sealed class IdsList
    {
        public List<string> Ids { get; set; } = [];

        public bool Contains(string key) => Ids.Contains(key);

        public void Add(string key)
        {
            if (!Ids.Contains(key) && key != DataCacheService.KeyListKey)
            {
                Ids.Add(key);
            }
        }

        public void Remove(string key) => Ids.Remove(key);
    }
}
