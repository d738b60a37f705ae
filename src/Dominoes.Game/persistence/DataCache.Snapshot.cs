namespace Dominoes.Game.Persistence;

public static partial class DataCache
{
    /// <summary>A diagnostic view of every listed record, in key-list order.</summary>
    public sealed partial class Snapshot
    {
        public List<Entry> Entries { get; set; } = [];
    }
}
