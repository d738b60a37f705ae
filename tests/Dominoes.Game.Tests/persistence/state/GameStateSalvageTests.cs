/*
 * Feeds hand-written records with a fault in the Draw variant to GameData and checks that the
 * other variants keep their figures. Variant and Record build the JSON and encode it as the store
 * holds it. The second test follows the damaged record further: it is kept as a file, the store is
 * overwritten, and renaming the file makes a second host take the record in again.
 */
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Tests.Persistence.State;

/// <summary>A record that fails to read as a whole loses only the variant the fault is in.</summary>
public sealed class GameStateSalvageTests : IDisposable
{
    private const string Key = GameConfigCatalog.GameStateKey;
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dominoes-kept-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The mode text must bring its own trailing comma, because it is placed directly before the
    /// statistics; when empty, the JSON stays valid.
    /// </summary>
    private static string Variant(int played, int won, string mode = "") =>
        $"{{\"number_of_players\":2,\"goal_score\":100,{mode}\"statistics\":{{\"played\":{played},\"won\":{won},\"lost\":0,\"highest\":0}}}}";

    private static string Record(string allFives, string draw, string block) =>
        DataCache.EncodeBase64($"{{\"current_mode_type\":\"Draw\",\"last_scene\":\"Menu\",\"game_modes\":{{\"AllFives\":{allFives},\"Draw\":{draw},\"Block\":{block}}}}}");

    /// <summary>
    /// The last column is the expected reason, and it also tells how much is lost: with "its saved
    /// game" the Draw statistics survive, with "everything" they start again from zero.
    /// </summary>
    public static TheoryData<string, string, string, string> OneBadVariant() => new()
    {
        { "a saved game of a class that is no game", Variant(7, 3), Variant(5, 2, "\"mode\":{\"$type\":\"DominoLogic.Tile\"},"), "Draw: its saved game" },
        { "a saved game without its class", Variant(7, 3), Variant(5, 2, "\"mode\":{\"Set\":[]},"), "Draw: its saved game" },
        { "statistics of the wrong kind", Variant(7, 3), "{\"statistics\":\"many\"}", "Draw: everything" },
    };

    [Theory]
    [MemberData(nameof(OneBadVariant))]
    public void OneBadVariant_CostsThatVariantOnly(string what, string allFives, string draw, string lost)
    {
        var host = new PersistenceHost();
        // The record has to be in the store before GameData is added, since the test makes no
        // LoadState call of its own.
        host.Store.SetString(Key, Record(allFives, draw, Variant(4, 4)));

        var data = host.Add(new GameData { Cache = host.Cache, ConfigsList = GameDataTests.Configs() });

        var statistics = data.State.GameModes.ToDictionary(m => m.Key, m => (m.Value.Statistics.Played, m.Value.Statistics.Won));
        // A bad saved game leaves the 5 played games in place; only unreadable statistics bring
        // the count to 0.
        int drawPlayed = lost.EndsWith("everything", StringComparison.Ordinal) ? 0 : 5;
        Assert.Equal((7, 3), statistics[GameModeType.AllFives]);
        Assert.Equal(drawPlayed, statistics[GameModeType.Draw].Played);
        Assert.Equal((4, 4), statistics[GameModeType.Block]);
        Assert.Equal((GameModeType.Draw, SceneType.Menu), (data.State.CurrentModeType, data.State.LastScene));
        Assert.False(data.GetModeState(GameModeType.Draw)!.IsSavedGame(), what);
        // Single also fails on a second problem, so the fault is reported once and for Draw alone.
        Assert.Contains(lost, Assert.Single(host.Cache.Problems).Reason);
        Assert.False(host.Warned(GameData.FailedToLoadMessage));
    }

    [Fact]
    public void TheKeptCopy_IsAFileTheNoticeNames_AndRenamingItBringsTheRecordBack()
    {
        string record = Record(Variant(7, 3), Variant(5, 2, "\"mode\":{\"$type\":\"DominoLogic.Tile\"},"), Variant(4, 4));
        // A fixed clock makes the time stamp in the file names predictable.
        var files = new KeptRecordFiles(_folder, () => new DateTime(2026, 1, 2, 3, 4, 5));
        var host = new PersistenceHost(keptFiles: files);
        host.Store.SetString(Key, record);

        var first = host.Add(new GameData { Cache = host.Cache, ConfigsList = GameDataTests.Configs() });
        // Saving replaces the damaged record in the store. From here on the kept file holds the
        // only copy of the original text in the test's storage, which the checks below confirm.
        first.SaveState();

        var problem = Assert.Single(host.Cache.Problems);
        Assert.Equal(Path.Combine(_folder, "game_state.kept-20260102-030405"), problem.KeptPath);
        Assert.Equal(Path.Combine(_folder, "game_state.restore"), problem.RestorePath);
        Assert.Equal(record, File.ReadAllText(problem.KeptPath!));
        Assert.NotEqual(record, host.Store.GetString(Key));

        // The rename is the request to restore. It must come before the second host's GameData is
        // added, which then finds the file, takes the record in and renames the file to its
        // "restored" name.
        File.Move(problem.KeptPath!, problem.RestorePath!);
        var again = new PersistenceHost(host.Store, files);
        again.Add(new GameData { Cache = again.Cache, ConfigsList = GameDataTests.Configs() });

        Assert.False(File.Exists(problem.RestorePath));
        Assert.True(File.Exists(Path.Combine(_folder, "game_state.restored-20260102-030405")));
        Assert.Contains(again.Warnings, w => w.Contains("restored from", StringComparison.Ordinal));
        // Read again, the record is kept again under the same name: its copy is the file just taken in.
        Assert.Equal(record, File.ReadAllText(Assert.Single(again.Cache.Problems).KeptPath!));
    }
}
