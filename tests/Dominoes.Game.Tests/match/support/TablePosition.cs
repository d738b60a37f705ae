using DominoLogic;
using Dominoes.Game.Config;
using Dominoes.Game.Match;

namespace Dominoes.Game.Tests.Match.Support;

/// <summary>
/// A two-player match in progress written as text: tiles as "a-b", the board in the order the tiles were
/// laid (each on the first end that takes it), the boneyard from its head. Unlisted tiles go to the end of
/// the boneyard unless <see cref="FillBoneyard"/> is off.
/// </summary>
public sealed record TablePosition(string Human, string Computer, string Board, string Boneyard = "", bool FillBoneyard = true)
{
    /// <summary>Whose turn it is: 0 the human, 1 the computer.</summary>
    public int Current { get; init; }

    public int GoalScore { get; init; } = 500;

    public GameMode Create(GameModeType type, GameModeConfig config)
    {
        // The opener comes from the deal; search the (fixed) seeds for one that lets the wanted player open.
        for (int seed = 0; ; seed++)
        {
            GameMode mode = NewMode(type, config);
            mode.SetRandom(new Random(seed));
            mode.StartGameMode(GoalScore, 2);
            if (mode.CurrenPlayerIndex != Current) continue;
            Arrange(mode);
            return mode;
        }
    }

    public static Tile Find(GameLogic mode, string text)
    {
        var values = text.Split('-').Select(int.Parse).ToArray();
        return mode.Set.Single(t => t.GetConnector(0).Value == values[0] && t.GetConnector(1).Value == values[1]
            || t.GetConnector(0).Value == values[1] && t.GetConnector(1).Value == values[0]);
    }

    public static List<Tile> FindAll(GameLogic mode, string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => Find(mode, t)).ToList();

    private void Arrange(GameMode mode)
    {
        var board = FindAll(mode, Board);
        var human = FindAll(mode, Human);
        var computer = FindAll(mode, Computer);
        var boneyard = FindAll(mode, Boneyard);
        foreach (Tile tile in board)
            mode.Board.PutTile(mode.Board.IsBoardEmpty() ? null : mode.Board.FindAnyTailForTile(tile), tile);
        mode.Players[0].SetNewHand(human);
        mode.Players[1].SetNewHand(computer);
        var used = board.Concat(human).Concat(computer).Concat(boneyard).ToHashSet(ReferenceEqualityComparer.Instance);
        mode.Boneyard.Clear();
        mode.Boneyard.AddRange(boneyard);
        if (FillBoneyard) mode.Boneyard.AddRange(mode.Set.Where(t => !used.Contains(t)));
    }

    private static GameMode NewMode(GameModeType type, GameModeConfig config)
    {
        GameMode mode = type switch
        {
            GameModeType.AllFives => new GameModeAllFives(null),
            GameModeType.Draw => new GameModeDraw(null),
            _ => new GameModeBlock(null),
        };
        mode.IsSpinner = config.IsSpinner;
        mode.DrawTilesFor2Players = config.DrawTilesFor2Players;
        mode.DrawTilesForMoreThan2Players = config.DrawTilesForMoreThan2Players;
        return mode;
    }
}
