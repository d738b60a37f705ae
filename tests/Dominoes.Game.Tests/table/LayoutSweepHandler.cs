/*
 * Rebuilds the views at each match start, then after each tile put on the board lays out the whole
 * table again and passes it to TableChecks, which throws at the first fault. Game has to be set
 * before the rules raise a callback. The counters tell the caller how much was swept.
 */
using DominoLogic;

namespace Dominoes.Game.Tests.Table;

/// <summary>Keeps a headless table in step with a game, as the controller does, and checks the table after every placement.</summary>
public sealed class LayoutSweepHandler(TableFixture table) : NullGameHandler
{
    public GameMode Game { get; set; } = null!;

    public int Layouts { get; private set; }

    public int Boards { get; private set; }

    public int MostTilesOnBoard { get; private set; }

    public override void OnMatchStart()
    {
        table.Registry.Clear();
        table.AddViews(Game.Set);
        Boards++;
    }

    public override void OnTileBecomesSpinner(Tile tile) => table.View(tile).MakeSpinner();

    public override void OnPutTileOnBoard(Tile tile)
    {
        table.Registry.PutOnTop(tile);
        table.Layout.OrganizeTable(Game.Board.Centric!);
        Layouts++;
        var onTable = Game.Set.Where(t => t.IsOnTable).ToList();
        // The maximum runs across boards, as OnMatchStart does not reset it.
        MostTilesOnBoard = Math.Max(MostTilesOnBoard, onTable.Count);
        TableChecks.ExpectSoundTable(table, onTable, Game.Board.Centric!, $"board {Boards}, placement {onTable.Count}");
        table.IdleFrame();
    }
}
