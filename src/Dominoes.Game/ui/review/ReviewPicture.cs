using System.Numerics;
using DominoLogic;

namespace Dominoes.Game.Ui.Review;

/// <summary>
/// What one step of a reviewed hand shows, read from the replayed game: the line of play laid out around its centre
/// (the left and right ends along a row, a spinner's sides up and down a column, doubles crosswise), every hand face
/// up, the boneyard's size and the scores.
/// </summary>
public sealed class ReviewPicture
{
    public List<ReviewTile> Board { get; } = [];

    /// <summary>Each seat's tiles as (first, second) values, in the hand's order.</summary>
    public List<List<(int First, int Second)>> Hands { get; } = [];

    public int BoneyardCount { get; private init; }

    public int[] TeamScores { get; private init; } = [0, 0];

    public static ReviewPicture Of(GameMode game)
    {
        var picture = new ReviewPicture
        {
            BoneyardCount = game.Boneyard.Count,
            TeamScores = [game.GetTeamScore(0), game.GetTeamScore(1)],
        };
        foreach (Player player in game.Players)
            picture.Hands.Add([.. player.Hand.Select(t => (t.GetConnector(0).Value, t.GetConnector(1).Value))]);
        if (game.Board.Centric is { } centre)
            picture.LayOut(centre);
        return picture;
    }

    // The centre stands upright when it is a double, else across; the arms grow from its four ends.
    private void LayOut(Tile centre)
    {
        bool upright = centre.IsDouble;
        int a = centre.GetConnector(0).Value, b = centre.GetConnector(1).Value;
        Board.Add(new ReviewTile(Vector2.Zero, !upright, a, b));
        float halfAlong = upright ? 0.5f : 1f;
        Arm(centre.GetConnector(0), new Vector2(-1, 0), halfAlong);
        Arm(centre.GetConnector(1), new Vector2(1, 0), halfAlong);
        if (centre.Connectors.Length > 2)
        {
            Arm(centre.GetConnector(2), new Vector2(0, 1), 1f);
            Arm(centre.GetConnector(3), new Vector2(0, -1), 1f);
        }
    }

    // Follows the tiles joined one after another from an end of the centre, outward in that direction.
    private void Arm(TileConnector from, Vector2 direction, float start)
    {
        bool row = direction.Y == 0;
        float reached = start;
        var end = from;
        while (end.Connected is { } join)
        {
            Tile tile = join.Parent;
            var outward = tile.GetOppositeConnector(join.ConnectorIndex);
            // A double lies crosswise to its line and takes one unit of it; any other tile takes two.
            float length = tile.IsDouble ? 1f : 2f;
            var centre = direction * (reached + (length / 2f));
            bool across = row != tile.IsDouble;
            // Read left to right and top to bottom: going right or down the inward value comes first.
            bool inwardFirst = direction.X > 0 || direction.Y < 0;
            int inward = join.Value, outer = outward.Value;
            Board.Add(new ReviewTile(centre, across, inwardFirst ? inward : outer, inwardFirst ? outer : inward));
            reached += length;
            end = outward;
        }
    }
}
