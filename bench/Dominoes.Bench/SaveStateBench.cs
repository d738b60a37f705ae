using Dominoes.Engine.Preferences;
using Dominoes.Game.Json;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;
using Newtonsoft.Json;

namespace Dominoes.Bench;

/// <summary>
/// <c>save-state [RUNS]</c>: the game state with a four-player All Fives game in the middle of a match,
/// saved and loaded the way GameData does it, against the same graph through Newtonsoft.Json
/// (references preserved, type names where needed) into the same store. Reports medians, record sizes and ours/theirs.
/// </summary>
public static class SaveStateBench
{
    private const string Key = "game_state";

    public static int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int r) && r > 0 ? r : 15;
        var state = SaveStatePosition.Build();
        var store = new MemoryPreferencesStore();
        var cache = new DataCacheService(store);
        var theirs = new JsonSerializerSettings
        {
            PreserveReferencesHandling = PreserveReferencesHandling.All,
            TypeNameHandling = TypeNameHandling.Auto,
            ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
            ContractResolver = new StoredMembersResolver(),
            MaxDepth = JsonLimits.MaxDepth,
        };

        cache.SaveData(Key, state, addToKeyList: true);
        string ourRecord = store.GetString(Key);
        string theirRecord = DataCache.EncodeBase64(JsonConvert.SerializeObject(state, typeof(GameState), theirs));
        store.SetString("theirs", theirRecord);
        CheckSame(state, cache.LoadData<GameState>(Key)!, "ours");
        CheckSame(state, JsonConvert.DeserializeObject<GameState>(DataCache.DecodeBase64(theirRecord), theirs)!, "Newtonsoft");

        double ourSave = SaveBench.Median(runs, () => cache.SaveData(Key, state, addToKeyList: true));
        double ourRecordOnly = SaveBench.Median(runs, () => cache.SaveData(Key, state, addToKeyList: false));
        double ourLoad = SaveBench.Median(runs, () => cache.LoadData<GameState>(Key));
        // What a save costs the frame: the copy the writer thread turns into text later.
        double ourCopy = SaveBench.Median(runs, () => cache.Serializer.Copy(state));
        double theirSave = SaveBench.Median(runs, () =>
        {
            store.SetString("theirs", DataCache.EncodeBase64(JsonConvert.SerializeObject(state, typeof(GameState), theirs)));
            store.Save();
        });
        double theirLoad = SaveBench.Median(runs, () =>
            JsonConvert.DeserializeObject<GameState>(DataCache.DecodeBase64(store.GetString("theirs")), theirs));

        var game = state.GameModes[Dominoes.Game.Config.GameModeType.AllFives].Mode!;
        Console.WriteLine($"save-state: 4-player All Fives, {game.Board.TilesOnBoard} tiles on the board, median of {runs} runs");
        Console.WriteLine($"save-state: ours       SaveState {ourSave,8:F1} us (record alone {ourRecordOnly,8:F1} us)  load {ourLoad,8:F1} us  record {ourRecord.Length,6} chars");
        Console.WriteLine($"save-state: ours       the frame's part (the copy) {ourCopy,8:F1} us");
        Console.WriteLine($"save-state: Newtonsoft save      {theirSave,8:F1} us                          load {theirLoad,8:F1} us  record {theirRecord.Length,6} chars");
        Console.WriteLine($"save-state: ours/theirs save {ourRecordOnly / theirSave:F2} (with key list {ourSave / theirSave:F2})  load {ourLoad / theirLoad:F2}  size {(double)ourRecord.Length / theirRecord.Length:F2}");
        return 0;
    }

    // Full fidelity: the read graph writes back to exactly the text of the live one.
    private static void CheckSame(GameState live, GameState read, string who)
    {
        if (DataCache.Serialize(live, pretty: false) != DataCache.Serialize(read, pretty: false))
        {
            throw new InvalidOperationException($"{who}: the read state differs from the saved one");
        }
        var game = read.GameModes[Dominoes.Game.Config.GameModeType.AllFives].Mode!;
        bool shared = game.Players.SelectMany(p => p.Hand).All(t => game.Set.Contains(t))
            && game.Set.SelectMany(t => t.Connectors).All(c => c.Connected == null || ReferenceEquals(c.Connected.Connected, c));
        if (!shared)
        {
            throw new InvalidOperationException($"{who}: the read state lost its sharing");
        }
    }
}
