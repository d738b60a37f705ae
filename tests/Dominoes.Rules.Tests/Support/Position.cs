using System.Reflection;
using DominoLogic;

namespace Dominoes.Rules.Tests.Support;

/// <summary>
/// Rearranges a freshly dealt game from text such as "p0 6-6 5-5 | p1 2-3 | board 2-5 R5-5 | turn 1 | later".
/// Tiles are the set's own objects (a tile may be named either way round); tiles not named go to the boneyard
/// in set order; player 0 is to play unless "turn" says otherwise; "later" marks the first turn of the game as over. Members are set the way the saved-game
/// reader sets them, through their non-public setters.
/// </summary>
public static class Position
{
    public static void Apply(GameLogic game, string text)
    {
        foreach (Player player in game.Players)
        {
            player.SetNewHand([]);
        }

        SetMember(game, nameof(GameLogic.CurrenPlayerIndex), 0);
        game.Boneyard.Clear();
        game.Boneyard.AddRange(game.Set);
        SetMember(game, nameof(GameLogic.Board), new DominoLogic.Board(game.Handler) { IsSpinnerAllowed = game.IsSpinnerAllowed });

        foreach (string segment in text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] words = segment.Split(' ', 2, StringSplitOptions.TrimEntries);
            string rest = words.Length > 1 ? words[1] : "";
            switch (words[0])
            {
                case "board":
                    Text.Place(game.Board, rest, name => TakeFromBoneyard(game, name));
                    break;
                case "turn":
                    SetMember(game, nameof(GameLogic.CurrenPlayerIndex), int.Parse(rest));
                    break;
                case "later":
                    SetMember(game, nameof(GameLogic.IsFirstTurnOnGame), false);
                    break;
                case var seat when seat.StartsWith('p'):
                    game.Players[int.Parse(seat[1..])].SetNewHand(
                        rest.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => TakeFromBoneyard(game, name)).ToList());
                    break;
                default:
                    throw new ArgumentException("Unknown segment " + segment);
            }
        }
    }

    public static Tile Find(GameLogic game, string name) =>
        game.Set.Single(tile => Matches(tile, name));

    public static void SetMember(object target, string name, object? value)
    {
        PropertyInfo property = target.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new ArgumentException("No member " + name);
        MethodInfo setter = property.GetSetMethod(nonPublic: true)
            ?? throw new ArgumentException("No setter for " + name);
        setter.Invoke(target, [value]);
    }

    private static Tile TakeFromBoneyard(GameLogic game, string name)
    {
        Tile tile = Find(game, name);
        if (!game.Boneyard.Remove(tile))
        {
            throw new ArgumentException("Tile named twice: " + name);
        }

        return tile;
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
