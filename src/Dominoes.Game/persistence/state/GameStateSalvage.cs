using Dominoes.Game.Config;
using Dominoes.Game.Json;
using Dominoes.Game.Persistence.Serialization;

namespace Dominoes.Game.Persistence.State;

/// <summary>
/// Reads a game state record that failed as a whole one variant at a time, so that one bad value (an unknown
/// class in one saved game) costs that variant only: first its whole record, then its record without the saved
/// game, else nothing of it. The options outside the variants are read on their own as well.
/// </summary>
public static class GameStateSalvage
{
    private const string ModesMember = "game_modes";
    private const string SavedGameMember = "mode";

    /// <summary>The state the record still gives, or null when not even its options read; what was lost goes to <paramref name="lost"/>.</summary>
    public static GameState? Read(StoredJsonSerializer serializer, JsonNode root, List<string> lost)
    {
        if (root is not JsonObject record) return null;
        var rest = Without(record, ModesMember);
        GameState state;
        try
        {
            state = (GameState?)serializer.FromJson(rest, typeof(GameState)) ?? new GameState();
        }
        catch (Exception)
        {
            return null;
        }
        state.GameModes = [];
        if (record.TryGet(ModesMember, out var modes) && modes is JsonObject variants)
            foreach (var (name, node) in variants.Members)
                ReadVariant(serializer, name, node, state, lost);
        return state;
    }

    private static void ReadVariant(StoredJsonSerializer serializer, string name, JsonNode node, GameState state, List<string> lost)
    {
        if (name.StartsWith('$') || !Enum.TryParse<GameModeType>(name, out var type) || !Enum.IsDefined(type) || state.GameModes.ContainsKey(type))
        {
            lost.Add($"{name}: not a variant");
            return;
        }
        if (TryRead(serializer, node, out var mode, out string whole))
        {
            state.GameModes[type] = mode;
            return;
        }
        if (node is JsonObject parts && TryRead(serializer, Without(parts, SavedGameMember), out mode, out _))
        {
            lost.Add($"{type}: its saved game ({whole})");
            state.GameModes[type] = mode;
            return;
        }
        lost.Add($"{type}: everything ({whole})");
    }

    private static bool TryRead(StoredJsonSerializer serializer, JsonNode node, out GameStateMode mode, out string error)
    {
        error = "";
        try
        {
            mode = (GameStateMode?)serializer.FromJson(node, typeof(GameStateMode)) ?? throw new StoredDataException("the variant is null");
            return true;
        }
        // Not only the reader's own errors: a setter or a callback of a game class may refuse a value too.
        catch (Exception e)
        {
            mode = null!;
            error = e.Message;
            return false;
        }
    }

    private static JsonObject Without(JsonObject source, string member)
    {
        var copy = new JsonObject();
        foreach (var (name, value) in source.Members)
            if (name != member) copy.Add(name, value);
        return copy;
    }
}
