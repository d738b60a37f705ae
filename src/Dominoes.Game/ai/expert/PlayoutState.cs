using System.Numerics;

namespace Dominoes.Game.Ai.Expert;

/// <summary>
/// One hand of dominoes as plain values: hands as tile masks, the open ends, the spinner, the scores and whose turn
/// it is. It follows the rules engine's moves and scoring exactly (a randomized test holds the two together) but can
/// be copied by assignment, so a search plays thousands of hands from one position without allocating.
/// It starts from a position of a hand in progress and ends with that hand (or the game).
/// </summary>
public struct PlayoutState
{
    public const int NoEnd = -1;

    public FourOf<uint> Hands;
    public FourOf<sbyte> EndValue;
    public FourOf<EndKind> EndKindOf;
    public FourOf<sbyte> EndTile;
    public BoneyardOrder Boneyard;

    public int Seats;
    public int EndCount;
    public int SpinnerTile;
    public int SpinnerLineJoins;
    public bool IsSpinnerAllowed;
    public bool IsAllFives;
    public bool DrawsFromBoneyard;
    public int BoneyardHead;
    public int BoneyardCount;
    public int Current;
    public int PassesInRow;
    public int GoalScore;
    public FourOf<int> TeamScore;
    public PlayoutStatus Status;
    public int Winner;

    public readonly int TeamOf(int seat) => seat & 1;

    public readonly int BoneyardLeft => BoneyardCount - BoneyardHead;

    /// <summary>The tiles of <paramref name="seat"/> that fit an open end (the whole hand on an empty board).</summary>
    public readonly uint PlayableOf(int seat)
    {
        if (EndCount == 0)
            return Hands[seat];
        uint fitting = 0;
        for (int e = 0; e < EndCount; e++)
            fitting |= TileIndex.TilesWithValue(EndValue[e]);
        return Hands[seat] & fitting;
    }

    /// <summary>
    /// The current seat's playable tiles once it has drawn until one fits, while the variant and the boneyard let it;
    /// none left means it must pass.
    /// </summary>
    public uint DrawUntilPlayable()
    {
        int seat = Current;
        uint playable = PlayableOf(seat);
        while (playable == 0 && DrawsFromBoneyard && BoneyardLeft > 0)
        {
            Draw();
            playable = PlayableOf(seat);
        }
        return playable;
    }

    public readonly bool Fits(int tile, int end) =>
        end == NoEnd ? EndCount == 0 : end < EndCount && (TileIndex.TilesWithValue(EndValue[end]) & (1u << tile)) != 0;

    /// <summary>The current seat plays <paramref name="tile"/> on open end <paramref name="end"/> (<see cref="NoEnd"/> on an empty board).</summary>
    public void Play(int tile, int end)
    {
        Hands[Current] &= ~(1u << tile);
        PassesInRow = 0;
        Place(tile, end);
        if (IsAllFives)
        {
            int count = CountOpenEnds();
            if (count != 0 && count % 5 == 0)
                TeamScore[TeamOf(Current)] += count;
            if (TryFinishOnGoal())
                return;
        }
        if (Hands[Current] == 0)
            FinishMatch();
        else
            NextTurn();
    }

    public void Pass()
    {
        PassesInRow++;
        if (PassesInRow == Seats)
            FinishMatch();
        else
            NextTurn();
    }

    /// <summary>The current seat takes the head of the boneyard; returns the tile taken.</summary>
    public int Draw()
    {
        int tile = Boneyard[BoneyardHead++];
        Hands[Current] |= 1u << tile;
        return tile;
    }

    /// <summary>The All Fives count of the open ends: a double counts both halves, the spinner's side ends nothing.</summary>
    public readonly int CountOpenEnds()
    {
        int sum = 0;
        uint counted = 0;
        for (int e = 0; e < EndCount; e++)
        {
            int value = EndValue[e];
            switch (EndKindOf[e])
            {
                case EndKind.Plain:
                    sum += value;
                    break;
                case EndKind.Double or EndKind.SpinnerLine:
                    uint bit = 1u << EndTile[e];
                    if ((counted & bit) == 0)
                    {
                        sum += 2 * value;
                        counted |= bit;
                    }
                    break;
            }
        }
        return sum;
    }

    /// <summary>The count the open ends would show after that play, the board unchanged.</summary>
    public readonly int PredictCount(int tile, int end)
    {
        var copy = this;
        copy.Place(tile, end);
        return copy.CountOpenEnds();
    }

    /// <summary>A team's score as the game shows it: All Fives rounds to the nearest five.</summary>
    public readonly int ShownScore(int team) => IsAllFives ? RoundToFive(TeamScore[team]) : TeamScore[team];

    public readonly int HandsValue(int team)
    {
        int sum = 0;
        for (int seat = team; seat < Seats; seat += 2)
            sum += TileIndex.PipsOf(Hands[seat]);
        return IsAllFives ? RoundToFive(sum) : sum;
    }

    public static int RoundToFive(int value) => (value + 2) / 5 * 5;

    private void Place(int tile, int end)
    {
        bool isDouble = TileIndex.IsDouble(tile);
        bool becomesSpinner = IsSpinnerAllowed && SpinnerTile < 0 && isDouble;
        if (EndCount == 0)
        {
            var kind = becomesSpinner ? EndKind.SpinnerLine : isDouble ? EndKind.Double : EndKind.Plain;
            SetEnd(0, TileIndex.LowOf(tile), kind, tile);
            SetEnd(1, TileIndex.HighOf(tile), kind, tile);
            EndCount = 2;
            if (becomesSpinner)
            {
                SpinnerTile = tile;
                SpinnerLineJoins = 0;
            }
        }
        else
        {
            if (EndKindOf[end] == EndKind.SpinnerLine)
                SpinnerLineJoins++;
            int value = EndValue[end];
            if (becomesSpinner)
            {
                // Joined along the line through one half; the other half is the branch's new end.
                SpinnerTile = tile;
                SpinnerLineJoins = 1;
                SetEnd(end, value, EndKind.SpinnerLine, tile);
            }
            else
            {
                SetEnd(end, TileIndex.OtherHalf(tile, value), isDouble ? EndKind.Double : EndKind.Plain, tile);
            }
        }
        if (SpinnerTile >= 0 && EndCount == 2 && SpinnerLineJoins == 2)
        {
            int spinnerValue = TileIndex.LowOf(SpinnerTile);
            SetEnd(2, spinnerValue, EndKind.SpinnerSide, SpinnerTile);
            SetEnd(3, spinnerValue, EndKind.SpinnerSide, SpinnerTile);
            EndCount = 4;
        }
    }

    private void SetEnd(int end, int value, EndKind kind, int tile)
    {
        EndValue[end] = (sbyte)value;
        EndKindOf[end] = kind;
        EndTile[end] = (sbyte)tile;
    }

    private void NextTurn() => Current = (Current + 1) % Seats;

    private bool TryFinishOnGoal()
    {
        for (int team = 0; team < 2; team++)
        {
            if (ShownScore(team) >= GoalScore)
            {
                Status = PlayoutStatus.GameOver;
                Winner = team;
                return true;
            }
        }
        return false;
    }

    private void FinishMatch()
    {
        int a = HandsValue(0), b = HandsValue(1);
        if (b > a)
            TeamScore[0] += b - a;
        else if (a > b)
            TeamScore[1] += a - b;
        if (!TryFinishOnGoal())
        {
            Status = PlayoutStatus.MatchOver;
            Winner = a <= b ? 0 : 1;
        }
    }

    /// <summary>Number of tiles in a mask.</summary>
    public static int CountOf(uint mask) => BitOperations.PopCount(mask);
}
