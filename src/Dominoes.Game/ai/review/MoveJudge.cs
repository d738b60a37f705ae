using Dominoes.Game.Ai.Expert;
using Dominoes.Game.Persistence.State;
using DominoLogic;

namespace Dominoes.Game.Ai.Review;

/// <summary>
/// Judges one play from the seat that made it, reading only what that seat could know, as the hint does: the
/// seat's own hand, the table and what the others showed. The Expert's search picks its move; then both moves are
/// played out on the same deals of the hidden tiles, so the difference is the moves' and not the deals'.
/// </summary>
public static class MoveJudge
{
    /// <summary>Deals the two moves are compared on; the same deals for both.</summary>
    public const int CompareSamples = 400;

    /// <param name="position">The game just before the play; it is read, never changed.</param>
    public static MoveJudgement Judge(GameMode position, int seat, TableKnowledge knowledge, bool drawsFromBoneyard,
        Tile played, TileConnector? tail, Random random, ExpertBudget budget)
    {
        Player player = position.Players[seat];
        var search = ExpertSearch.Prepare(position, player, drawsFromBoneyard, knowledge);
        ExpertMove best = search.Moves[search.Solve(random, budget)];
        var judgement = new MoveJudgement
        {
            ExpertTile = HandMove.TileName(best.Tile),
            ExpertEnd = HandReplay.EndOf(position.Board, best.Tail),
        };
        if (ReferenceEquals(best.Tile, played) && ReferenceEquals(best.Tail, tail))
            return judgement;
        int playedEnd = tail is null ? PlayoutState.NoEnd : position.Board.Branches.FindIndex(b => ReferenceEquals(b.Tail, tail));
        var (points, chance) = Compare(position, seat, knowledge, drawsFromBoneyard, (best.TileNumber, best.End),
            (TileIndex.Of(played), playedEnd), random);
        judgement.CostPoints = Math.Max(0, points);
        judgement.CostChance = Math.Max(0, chance);
        return judgement;
    }

    // Mean points of the hand (the seat's team less the others) and mean chance of winning the game, the Expert's
    // move less the played one.
    private static (double Points, double Chance) Compare(GameMode position, int seat, TableKnowledge knowledge, bool draws,
        (int Tile, int End) expert, (int Tile, int End) played, Random random)
    {
        var root = PlayoutStateReader.ReadPublic(position, seat, draws);
        uint unknown = TileIndex.AllTiles & ~root.Hands[seat] & ~PlayoutStateReader.BoardTiles(position);
        Span<int> sizes = stackalloc int[position.Players.Count];
        for (int s = 0; s < sizes.Length; s++)
            sizes[s] = position.Players[s].Hand.Count;
        var sampler = new HiddenTileSampler(unknown, seat, sizes, position.Boneyard.Count, knowledge);
        var evidence = new PlayEvidence(knowledge.Plays, seat);
        int team = position.Players[seat].Team;
        double points = 0, chance = 0;
        for (int sample = 0; sample < CompareSamples; sample++)
        {
            var deal = root;
            evidence.Fill(sampler, ref deal, random);
            var (expertPoints, expertChance) = PlayOut(deal, expert, team, in root);
            var (playedPoints, playedChance) = PlayOut(deal, played, team, in root);
            points += expertPoints - playedPoints;
            chance += expertChance - playedChance;
        }
        return (points / CompareSamples, chance / CompareSamples);
    }

    private static (int Points, double Chance) PlayOut(PlayoutState line, (int Tile, int End) move, int team, in PlayoutState root)
    {
        line.Play(move.Tile, move.End);
        PlayoutPolicy.PlayToEnd(ref line);
        int gained = line.ShownScore(team) - root.ShownScore(team);
        int given = line.ShownScore(1 - team) - root.ShownScore(1 - team);
        return (gained - given, GameWinChance.Of(team, in line));
    }
}
