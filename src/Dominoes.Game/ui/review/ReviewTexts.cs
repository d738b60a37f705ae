using System.Globalization;
using Dominoes.Game.Persistence.State;
using DominoLogic;
using L = Dominoes.Game.Localization.Localization;

namespace Dominoes.Game.Ui.Review;

/// <summary>The review's sentences, in the language shown.</summary>
public static class ReviewTexts
{
    /// <summary>The seats' names: "You" and the opponent, or the four chairs around the table.</summary>
    public static string[] SeatNames(int seats) =>
        seats == 2
            ? [Text("You"), Text("Bot")]
            : [Text("You"), Text("ReviewLeft"), Text("ReviewPartner"), Text("ReviewRight")];

    public static string Tile(string? name) => name?.Replace('|', '-') ?? "";

    /// <summary>What one move did; the player's own moves are told to the player, as the verb wants it in every language.</summary>
    public static string Move(HandMove? move, IReadOnlyList<string> seats, int playerSeat)
    {
        if (move is null) return Text("ReviewDeal");
        if (move.Seat == playerSeat)
        {
            return move.Kind switch
            {
                HandMoveKind.Play when move.End is null => Format("ReviewMyOpen", Tile(move.Tile)),
                HandMoveKind.Play => Format("ReviewMyPlay", Tile(move.Tile), End(move.End)),
                HandMoveKind.Draw => Format("ReviewMyDraw", Tile(move.Tile)),
                _ => Text("ReviewMyPass"),
            };
        }
        string who = move.Seat < seats.Count ? seats[move.Seat] : move.Seat.ToString(CultureInfo.InvariantCulture);
        return move.Kind switch
        {
            HandMoveKind.Play when move.End is null => Format("ReviewMoveOpen", who, Tile(move.Tile)),
            HandMoveKind.Play => Format("ReviewMovePlay", who, Tile(move.Tile), End(move.End)),
            HandMoveKind.Draw => Format("ReviewMoveDraw", who, Tile(move.Tile)),
            _ => Format("ReviewMovePass", who),
        };
    }

    /// <summary>The Expert's word on a play of the player's; empty for any other move.</summary>
    public static string Judgement(HandMove? move, int seat, int judged, int total)
    {
        if (move is null || move.Seat != seat || !move.IsPlay) return "";
        if (move.Judgement is not { } judgement) return Format("ReviewJudging", judged, total);
        if (judgement.Agrees || (judgement.ExpertTile == move.Tile && judgement.ExpertEnd == move.End))
            return Text("ReviewExpertAgrees");
        // The end goes into a sentence of its own: its word is inflected to fit "the ... end" in several languages.
        return judgement.ExpertEnd is null
            ? Format("ReviewExpertOther", Tile(judgement.ExpertTile), Points(judgement.CostPoints), Percent(judgement.CostChance))
            : Format("ReviewExpertOtherAt", Tile(judgement.ExpertTile), End(judgement.ExpertEnd), Points(judgement.CostPoints), Percent(judgement.CostChance));
    }

    /// <summary>How much the hand's mistakes cost once every play of the player's is judged; till then, how far the judging is.</summary>
    public static string Summary(IReadOnlyList<HandMove> moves, int seat, int judged, int total)
    {
        var plays = moves.Where(m => m.Seat == seat && m.IsPlay).ToList();
        if (judged < total || plays.Any(m => m.Judgement is null)) return Format("ReviewJudging", judged, total);
        var mistakes = plays.Where(m => m.Judgement!.IsMistake).ToList();
        if (mistakes.Count == 0)
            return Format("ReviewSummaryNone", Points(MoveJudgement.MistakePoints), Percent(MoveJudgement.MistakeChance));
        string points = Points(mistakes.Sum(m => m.Judgement!.CostPoints));
        string chance = Percent(mistakes.Sum(m => m.Judgement!.CostChance));
        return mistakes.Count == 1
            ? Format("ReviewSummaryOne", points, chance)
            : Format("ReviewSummary", mistakes.Count, points, chance);
    }

    /// <summary>The two sides' scores, named as the result cards name them.</summary>
    public static string Scores(int seats, int mine, int theirs) =>
        seats == 2
            ? $"{Text("You")} {mine}  ·  {Text("Bot")} {theirs}"
            : $"{Text("Us")} {mine}  ·  {Text("Them")} {theirs}";

    public static string Step(int step, int steps) => Format("ReviewStep", step, steps);

    public static string Text(string id) => L.Instance?.Get(id) ?? id;

    public static string Format(string id, params object?[] args) =>
        L.Instance?.Format(id, args) ?? string.Format(CultureInfo.InvariantCulture, id + " {0}", args.FirstOrDefault());

    private static string End(BranchType? end) => end switch
    {
        BranchType.Left => Text("ReviewEndLeft"),
        BranchType.Right => Text("ReviewEndRight"),
        BranchType.Top => Text("ReviewEndTop"),
        _ => Text("ReviewEndBottom"),
    };

    private static string Points(double points) => points.ToString("0.0", L.Instance?.Culture ?? CultureInfo.InvariantCulture);

    private static string Percent(double chance) =>
        (chance * 100).ToString("0.#", L.Instance?.Culture ?? CultureInfo.InvariantCulture);
}
