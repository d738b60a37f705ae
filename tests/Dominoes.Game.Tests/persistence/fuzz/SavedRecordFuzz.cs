/*
 * Plays real games to build seed records, damages copies of them and sends each through loading
 * and, where asked, resuming. Run draws one of the seed records, Mutate damages it, and RunOne
 * loads it from a store of its own, where it ends as rejected, accepted or a failure. Accepted
 * records go on to Resume, which loads them a second time through GameData and opens a screen for
 * each game still saved. One Random drives the choice and the damage, so the constructor's seed
 * decides the sequence of records, and an added or removed draw changes what follows it.
 */
using System.Text;
using System.Text.RegularExpressions;
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence;
using Dominoes.Game.Persistence.Serialization;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Tests.Persistence.Fuzz;

/// <summary>
/// Damages real saved game states at random, seeded, and runs each through the whole read path: base64, UTF-8, the
/// parser, the reader, the rules' check and, for what is accepted, the game screen's controller resuming every saved
/// game. Only the reader's own error may escape the read, and nothing may escape or be logged as an error after it.
/// The test suite runs a few thousand records; the bench runs the same with many more.
/// </summary>
public sealed partial class SavedRecordFuzz
{
    /// <summary>
    /// Values that still parse as an int, so the damage gets past the parser and tests the range
    /// checks behind it; both ends of the int range are among them.
    /// </summary>
    private static readonly int[] Interesting = [-1, 0, 1, 2, 3, 4, 5, 6, 7, 9, 27, 28, 29, 99, int.MaxValue, int.MinValue];
    /// <summary>
    /// Text that is no valid int where one is expected: one past each end of the int range, a
    /// number too large for a double, a fraction, and JSON values of other kinds.
    /// </summary>
    private static readonly string[] InterestingText = ["2147483648", "-2147483649", "1e400", "0.5", "null", "true", "\"\"", "[]", "{}"];

    private readonly Random _random;
    private readonly List<string> _seeds;

    public SavedRecordFuzz(int seed)
    {
        _random = new Random(seed);
        // The seed records come from fixed game seeds, so they are the same whatever seed was
        // passed in; that seed steers the damage alone.
        _seeds = SeedRecords();
    }

    public int Rejected { get; private set; }

    public int Accepted { get; private set; }

    /// <summary>Accepted records whose saved game the check dropped.</summary>
    public int GamesDropped { get; private set; }

    /// <summary>Saved games that the controller resumed.</summary>
    public int GamesResumed { get; private set; }

    public List<string> Failures { get; } = [];

    /// <summary>Runs <paramref name="records"/> damaged records; stops collecting after a few failures.</summary>
    public void Run(int records, bool runController = true)
    {
        // Five failures are enough to diagnose a fault, and each message carries a whole decoded
        // record, so the loop ends there even if records remain.
        for (int i = 0; i < records && Failures.Count < 5; i++)
        {
            string record = Mutate(_seeds[_random.Next(_seeds.Count)]);
            RunOne(record, runController);
        }
    }

    private void RunOne(string record, bool runController)
    {
        // A new store for each record keeps copies set aside or states saved by an earlier record
        // out of this one.
        var store = new MemoryPreferencesStore();
        store.SetString(GameConfigCatalog.GameStateKey, record);
        try
        {
            // The loaded value is dropped because this call asks just whether the read succeeds;
            // Resume reads the same store again through GameData.
            new DataCacheService(store).LoadData<GameState>(GameConfigCatalog.GameStateKey);
        }
        catch (StoredDataException)
        {
            // StoredDataException is the reader's proper answer to damage, so it is counted; any
            // other exception below is a failure of the read.
            Rejected++;
            return;
        }
        catch (Exception e)
        {
            Failures.Add($"the read threw {e.GetType().Name}: {e.Message}\n{Decode(record)}");
            return;
        }
        Accepted++;
        if (runController) Resume(store, record);
    }

    // The game data reads the record again as the game does at start, checks it, and every saved game is resumed.
    private void Resume(MemoryPreferencesStore store, string record)
    {
        try
        {
            var host = new HeadlessHost(frameSeconds: 0.05f, preferences: store);
            // The cache is new, so a problem listed after GameData is added belongs to this
            // record. GamesDropped rises by one per record, even if several of its games were
            // dropped.
            var cache = new DataCacheService(store);
            var root = host.App.CreateNode("Game");
            var data = root.CreateChild("GameData").AddComponent(new GameData { Cache = cache, Language = "en" });
            if (cache.Problems.Count > 0) GamesDropped++;
            // The modes are copied to a list first, because resuming works on the same state and a
            // change to the dictionary during a lazy query could break the enumeration.
            foreach (var type in data.State.GameModes.Where(m => m.Value.IsSavedGame()).Select(m => m.Key).ToList())
            {
                // The setup options name no mode, so the mode to resume is chosen through the
                // state before the screen is built.
                data.State.CurrentModeType = type;
                var screen = root.CreateChild("Screen " + type);
                MatchSetup.AddTo(screen, new MatchSetupOptions { AllSeatsComputer = true, Table = new PlanningTable(), Seed = 1 });
                host.Step(30);
                GamesResumed++;
                host.App.Destroy(screen);
                host.Step();
            }
            // Errors are gathered after the last screen is gone, so those logged while a screen is
            // taken down count too. Warnings are left out, since a dropped game is expected to log
            // one.
            var errors = host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();
            if (errors.Count > 0) Failures.Add($"resuming logged: {string.Join(" | ", errors)}\n{Decode(record)}");
        }
        catch (Exception e)
        {
            Failures.Add($"resuming threw {e.GetType().Name}: {e.Message}\n{Decode(record)}");
        }
    }

    private static string Decode(string record)
    {
        // Damage to the base64 itself can make decoding fail; the encoded text is then reported as
        // it is, so the failure message still holds the record.
        try { return DataCacheService.DecodeBase64(record); }
        catch (StoredDataException) { return record; }
    }

    private string Mutate(string json)
    {
        // One to three text changes are stacked, then the bytes and the encoding may be damaged as
        // well, so a single record can fail at several stages.
        int count = 1 + _random.Next(3);
        for (int i = 0; i < count; i++) json = MutateText(json);
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        if (_random.Next(8) == 0)
        {
            // Flips one bit, which can break the UTF-8: '{' is 0x7B, and with its top bit set it
            // becomes 0xFB, a byte that UTF-8 does not allow.
            bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
        }
        string encoded = Convert.ToBase64String(bytes);
        if (_random.Next(16) == 0)
        {
            var chars = encoded.ToCharArray();
            // Here '@' lies outside the base64 alphabet and '=' is misplaced unless it lands in
            // the padding, while 'A', '+' and '/' keep the text decodable but change the bytes.
            chars[_random.Next(chars.Length)] = "A+/=@"[_random.Next(5)];
            encoded = new string(chars);
        }
        return encoded;
    }

    private string MutateText(string json)
    {
        // Cases 0 and 1 share a branch, so in-range numbers come up twice as often as the other
        // kinds of damage.
        switch (_random.Next(7))
        {
            case 0:
            case 1:
                return ReplaceOne(json, NumberPattern(), _ => Interesting[_random.Next(Interesting.Length)].ToString(System.Globalization.CultureInfo.InvariantCulture));
            case 2:
                return ReplaceOne(json, NumberPattern(), _ => InterestingText[_random.Next(InterestingText.Length)]);
            case 3:
                return ReplaceOne(json, BoolPattern(), m => m.Value == "true" ? "false" : "true");
            case 4:
                return ReplaceOne(json, RefPattern(), _ => $"\"$ref\":\"{1 + _random.Next(120)}\"");
            case 5:
                {
                    // Cuts 1 to 12 characters, fewer near the end: with 5 left, 1 to 5. The text
                    // must not be empty, which holds because three cuts take at most 36 characters
                    // from a far longer record.
                    int at = _random.Next(json.Length), length = 1 + _random.Next(Math.Min(12, json.Length - at));
                    return json.Remove(at, length);
                }
            default:
                {
                    // Copies a run of 1 to 40 characters to another place, which can repeat keys,
                    // brackets or whole values.
                    int at = _random.Next(json.Length), length = 1 + _random.Next(Math.Min(40, json.Length - at));
                    return json.Insert(_random.Next(json.Length), json.Substring(at, length));
                }
        }
    }

    private string ReplaceOne(string json, Regex pattern, Func<System.Text.RegularExpressions.Match, string> replacement)
    {
        var matches = pattern.Matches(json);
        // A pattern without a match leaves the text as it was, so a record can come through a
        // round undamaged.
        if (matches.Count == 0) return json;
        var match = matches[_random.Next(matches.Count)];
        return string.Concat(json.AsSpan(0, match.Index), replacement(match), json.AsSpan(match.Index + match.Length));
    }

    /// <summary>
    /// The look-behind skips digits that follow a quote or a word character: in "Played":12 the 12
    /// matches, in "$ref":"12" nothing does.
    /// </summary>
    [GeneratedRegex("(?<![\"\\w])-?\\d+(\\.\\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("true|false")]
    private static partial Regex BoolPattern();

    /// <summary>
    /// This matches references written without spaces, so it depends on the seed records being
    /// serialized with pretty off.
    /// </summary>
    [GeneratedRegex("\"\\$ref\":\"\\d+\"")]
    private static partial Regex RefPattern();

    /// <summary>Game states of real play: each variant, two and four players, in and between matches.</summary>
    public static List<string> SeedRecords()
    {
        var records = new List<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            var state = new GameState { CurrentModeType = GameModeType.AllFives };
            // Even seeds give All Fives four players and odd ones two. Seed 4, for example, holds
            // All Fives after up to 4 steps, Draw after up to 12 and Block after up to 20.
            state.GameModes[GameModeType.AllFives] = Saved(new GameModeAllFives(null) { IsSpinner = true }, seed, seed % 2 == 0 ? 4 : 2, seed);
            state.GameModes[GameModeType.Draw] = Saved(new GameModeDraw(null), seed + 10, 2, seed * 3);
            // Seeds 3 and 6 take no step, so their Block game is saved just as it was dealt.
            state.GameModes[GameModeType.Block] = Saved(new GameModeBlock(null), seed + 20, 4, seed % 3 == 0 ? 0 : seed * 5);
            records.Add(DataCache.Serialize(state, pretty: false));
        }
        return records;
    }

    private static GameStateMode Saved(GameMode game, int seed, int players, int steps)
    {
        RandomPlay.NewGame(game, seed, players, goalScore: 1000);
        var play = new RandomPlay(seed, drawFromBoneyard: game is not GameModeBlock);
        // Play stops early once the game is no longer in progress, so steps is an upper limit.
        for (int i = 0; i < steps && game.IsGameInPorgress; i++) play.Step(game);
        // Played is at least 1 and so not below Won; the loader has no counters to mend in an
        // undamaged record.
        var mode = new GameStateMode { NumberOfPlayers = players, GoalScore = 1000, Statistics = new GameStateModeStatistics { Played = seed, Won = 1 } };
        mode.KeepSavingGame(game);
        return mode;
    }

    /// <summary>A table without views that still walks every branch the way the layout does.</summary>
    private sealed class PlanningTable : ITablePresenter
    {
        public void ClearTileViews()
        {
        }

        public void AddTileView(Tile tile)
        {
        }

        public void OrganizeTable(Tile centric)
        {
            // The planned layout is thrown away; the walk itself is what matters, as it follows
            // the links between the resumed tiles.
            foreach (var connector in centric.Connectors) TableLayout.PlanBranch(connector, TableLayout.DirectionForConnector(connector));
        }

        public void MakeSpinner(Tile tile)
        {
        }

        public void OnScoring(Tile tile, bool isPlayerTeam)
        {
        }

        public System.Numerics.Vector2 GetTileViewPosition(Tile tile) => System.Numerics.Vector2.Zero;
    }
}
