namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// How well a sampled deal explains the tiles the other seats played. A seat's hand at an earlier play is its dealt
/// hand now plus what it played since (it has not drawn since, or the play would not be kept); where a sensible
/// player holding that hand would have played another tile, the deal is less likely. Deals are drawn until one is
/// accepted with a chance that falls with each play it fails to explain, so players who play otherwise only blunt
/// the evidence rather than mislead it. Uses public plays alone.
/// </summary>
public sealed class PlayEvidence
{
    /// <summary>The acceptance chance each unexplained play multiplies in.</summary>
    public const double MismatchWeight = 0.25;

    // Enough tries that a deal fitting the plays is usually found; past them the best deal seen is used.
    private const int MaxTries = 16;

    private readonly ObservedPlay[] _plays;
    private readonly uint[] _playedSince;
    private readonly PlayoutPolicy _policy;

    /// <param name="policy">How a strong seat would have played: the Expert's own playout policy.</param>
    public PlayEvidence(IReadOnlyList<ObservedPlay> plays, int self, PlayoutPolicy policy)
    {
        _policy = policy;
        var kept = new List<ObservedPlay>();
        foreach (var play in plays)
        {
            if (play.Seat != self)
                kept.Add(play);
        }
        _plays = [.. kept];
        _playedSince = new uint[_plays.Length];
        Span<uint> later = stackalloc uint[TableKnowledge.MaxSeats];
        later.Clear();
        for (int i = _plays.Length - 1; i >= 0; i--)
        {
            later[_plays[i].Seat] |= 1u << _plays[i].Tile;
            _playedSince[i] = later[_plays[i].Seat];
        }
    }

    /// <summary>The plays that <paramref name="deal"/>'s hands would not have made.</summary>
    public int Mismatches(in PlayoutState deal)
    {
        int count = 0;
        for (int i = 0; i < _plays.Length; i++)
        {
            int seat = _plays[i].Seat;
            var table = _plays[i].Table;
            table.Current = seat;
            table.Hands[seat] = deal.Hands[seat] | _playedSince[i];
            _policy.Choose(in table, table.PlayableOf(seat), out int tile, out _);
            if (tile != _plays[i].Tile)
                count++;
        }
        return count;
    }

    /// <summary>Fills the hidden tiles of <paramref name="deal"/>, favouring deals that explain the plays.</summary>
    public void Fill(HiddenTileSampler sampler, ref PlayoutState deal, Random random)
    {
        if (_plays.Length == 0)
        {
            sampler.Fill(ref deal, random);
            return;
        }
        var root = deal;
        int fewest = int.MaxValue;
        for (int attempt = 0; attempt < MaxTries; attempt++)
        {
            var trial = root;
            sampler.Fill(ref trial, random);
            int mismatches = Mismatches(in trial);
            if (mismatches == 0 || random.NextDouble() < Math.Pow(MismatchWeight, mismatches))
            {
                deal = trial;
                return;
            }
            if (mismatches < fewest)
            {
                fewest = mismatches;
                deal = trial;
            }
        }
    }
}
