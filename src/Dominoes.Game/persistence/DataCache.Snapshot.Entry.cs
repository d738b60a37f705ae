namespace Dominoes.Game.Persistence;

public static partial class DataCache
{
    public sealed partial class Snapshot
    {
        public sealed class Entry
        {
            public string Id { get; set; } = "";

            /// <summary>The record's JSON text; null when the record is absent.</summary>
            public string? Data { get; set; }
        }
    }
}
