namespace DominoLogic;

/// <summary>A domino tile. Tiles are told apart by identity only: one set never holds two equal tiles.</summary>
public sealed class Tile
{
    public const int MinDots = 0;
    public const int MaxDots = 6;

    // Values 0 to 30 fit a non-negative int mask; a set never shows more than MaxDots.
    internal const int ValueMaskBits = 31;

    // The two arrays a tile of this process switches between, kept so that a reused tile does not allocate them again.
    private TileConnector[]? _lineEnds;
    private TileConnector[]? _spinnerEnds;
    private int _endValueMask;

    public TileConnector[] Connectors { get; private set; } = [];
    public bool IsDouble { get; private set; }
    public bool IsSpinner { get; private set; }
    public int FullValue { get; private set; }
    public bool IsCentric { get; set; }
    public bool IsOnTable { get; set; }

    // For the saved-game reader, which fills every member itself.
    private Tile()
    {
    }

    public Tile(int first, int second)
    {
        _lineEnds = [new TileConnector(this, 0, first), new TileConnector(this, 1, second)];
        Connectors = _lineEnds;
        IsDouble = first == second;
        FullValue = first + second;
    }

    public TileConnector GetConnector(int index) => Connectors[index];

    public TileConnector GetOppositeConnector(int index) => Connectors[OppositeIndex(index)];

    public TileConnector? GetConnectorWithValue(int value)
    {
        foreach (TileConnector connector in Connectors)
        {
            if (connector.Value == value)
            {
                return connector;
            }
        }

        return null;
    }

    public bool HasConnectorWithValue(int value) => GetConnectorWithValue(value) != null;

    /// <summary>
    /// Bit v is set when an end of this tile shows v; -1 when an end shows a value no bit can stand for. A tile's
    /// values never change (a spinner's side ends repeat them), so the mask is worked out once, on first use, which
    /// also covers tiles that the saved-game reader filled in.
    /// </summary>
    internal int EndValueMask()
    {
        if (_endValueMask == 0)
        {
            _endValueMask = ValueMaskOf(Connectors);
        }

        return _endValueMask;
    }

    public void ConnectTile(int index, TileConnector connector) => Connectors[index].Connect(connector);

    /// <summary>Turns this double into the board's spinner: the two existing ends keep their links, two side ends are added.</summary>
    public void MakeSpinner()
    {
        IsSpinner = true;
        IsCentric = true;
        int value = Connectors[0].Value;
        _lineEnds ??= [Connectors[0], Connectors[1]];
        _spinnerEnds ??=
        [
            Connectors[0],
            Connectors[1],
            new TileConnector(this, 2, value),
            new TileConnector(this, 3, value),
        ];
        Connectors = _spinnerEnds;
    }

    /// <summary>Back to a tile in a fresh set: no links, no marks, two ends; for the rules' next deal of the same set.</summary>
    internal void ResetForNewMatch()
    {
        _lineEnds ??= [Connectors[0], Connectors[1]];
        Connectors = _lineEnds;
        Loosen(_lineEnds);
        if (_spinnerEnds != null)
        {
            Loosen(_spinnerEnds);
        }

        IsSpinner = false;
        IsCentric = false;
        IsOnTable = false;
    }

    private static int ValueMaskOf(TileConnector[] ends)
    {
        int mask = 0;
        foreach (TileConnector end in ends)
        {
            if ((uint)end.Value >= ValueMaskBits)
            {
                return -1;
            }

            mask |= 1 << end.Value;
        }

        return mask;
    }

    private static void Loosen(TileConnector[] ends)
    {
        foreach (TileConnector end in ends)
        {
            end.Disconnect();
            end.IsTail = false;
        }
    }

    public override string ToString() => $"Tile [{Connectors[0].Value}, {Connectors[1].Value}]";

    internal static int OppositeIndex(int index) => (uint)index switch
    {
        0 => 1,
        1 => 0,
        2 => 3,
        3 => 2,
        _ => throw new ArgumentException("Invalid connector index " + index),
    };
}
