using System.Reflection;
using DominoLogic;
using Dominoes.Game.Ai.Simulation;
using Dominoes.Game.Config;
using Dominoes.Game.Match;

namespace Dominoes.Game.Tests.Ai;

/// <summary>
/// Sets up a game position from text such as "p0 3-5 2-2 | p1 6-6 | board 3-3 R3-4 L3-2 | boneyard 1-2 5-5 | turn 1 | later".
/// Tiles are the set's own objects and may be named either way round. The board's first tile opens it, later ones
/// name their branch (L, R, T, B). Without "boneyard", unnamed tiles go to the boneyard in set order; with it, the
/// boneyard holds exactly the named tiles. "later" marks the game's first turn as over.
/// </summary>
public static class AiTable
{
    public static GameMode Create(GameModeType variant, int players, string position)
    {
        GameConfig config = GameConfigCatalog.CreateConfig();
        GameMode mode = SimulatedModeFactory.Create(variant, config.GetGameMode(variant), handler: null);
        mode.SetRandom(new Random(0));
        mode.StartGameMode(config.GetGameMode(variant).DefaultGoalScore, players);
        Apply(mode, position);
        return mode;
    }

    public static Tile Find(GameLogic game, string name) => game.Set.Single(tile => Matches(tile, name));

    /// <summary>"L", "R", "T" or "B" for the branch whose open end this is; "-" for none.</summary>
    public static string BranchOf(GameLogic game, TileConnector? tail) =>
        tail == null ? "-" : game.Board.Branches.Single(branch => ReferenceEquals(branch.Tail, tail)).Type.ToString()[..1];

    public static void SetMember(object target, string name, object? value)
    {
        PropertyInfo property = target.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new ArgumentException("No member " + name);
        property.GetSetMethod(nonPublic: true)!.Invoke(target, [value]);
    }

    private static void Apply(GameMode game, string position)
    {
        var unused = new List<Tile>(game.Set);
        List<Tile>? boneyard = null;
        foreach (Player player in game.Players)
        {
            player.SetNewHand([]);
        }

        SetMember(game, nameof(GameLogic.CurrenPlayerIndex), 0);
        foreach (string segment in position.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] words = segment.Split(' ', 2, StringSplitOptions.TrimEntries);
            string[] names = words.Length > 1 ? words[1].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
            switch (words[0])
            {
                case "board":
                    Place(game, names, unused);
                    break;
                case "boneyard":
                    boneyard = names.Select(name => Take(game, unused, name)).ToList();
                    break;
                case "turn":
                    SetMember(game, nameof(GameLogic.CurrenPlayerIndex), int.Parse(names[0]));
                    break;
                case "later":
                    SetMember(game, nameof(GameLogic.IsFirstTurnOnGame), false);
                    break;
                case var seat when seat.StartsWith('p'):
                    game.Players[int.Parse(seat[1..])].SetNewHand(names.Select(name => Take(game, unused, name)).ToList());
                    break;
                default:
                    throw new ArgumentException("Unknown segment " + segment);
            }
        }

        game.Boneyard.Clear();
        game.Boneyard.AddRange(boneyard ?? unused);
    }

    private static void Place(GameMode game, string[] moves, List<Tile> unused)
    {
        foreach (string move in moves)
        {
            if (char.IsDigit(move[0]))
            {
                game.Board.PutTile((Branch?)null, Take(game, unused, move));
            }
            else
            {
                BranchType branch = move[0] switch
                {
                    'L' => BranchType.Left,
                    'R' => BranchType.Right,
                    'T' => BranchType.Top,
                    'B' => BranchType.Bottom,
                    _ => throw new ArgumentException("Unknown branch " + move),
                };
                game.Board.PutTile(branch, Take(game, unused, move[1..]));
            }
        }
    }

    private static Tile Take(GameLogic game, List<Tile> unused, string name)
    {
        Tile tile = Find(game, name);
        return unused.Remove(tile) ? tile : throw new ArgumentException("Tile named twice: " + name);
    }

    private static bool Matches(Tile tile, string name)
    {
        string[] parts = name.Split('-');
        int a = int.Parse(parts[0]);
        int b = int.Parse(parts[1]);
        int first = tile.GetConnector(0).Value;
        int second = tile.GetConnector(1).Value;
        return (first == a && second == b) || (first == b && second == a);
    }
}
