using System.Diagnostics;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// A human turn played with the real mouse in the real window: one by tapping a tile and then the table, one by
/// dragging a tile onto the table, one by drawing from the boneyard panel. The hand is read off the screen: at
/// 1280 × 720 its tiles stand along the bottom edge, the playable ones raised.
/// </summary>
public sealed class HandWindowTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-hand-" + Guid.NewGuid().ToString("N"));

    public HandWindowTests(XvfbDisplay display) => _display = display;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AHumanPlaysByTapThenTap_ByDrag_AndDrawsFromTheBoneyard_WithTheMouse()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), SavedDataFile.Consented);
        using var game = RunningGame.Start(_display.Display, "--game", "Draw", "--seed", "5", "--data-dir", _folder);
        var screen = new ScreenReader(_display.Display);
        game.WaitFor(() => TableScreen.HeldTiles(screen.Grab()) > 0, "the hand on screen");

        bool tapped = false, dragged = false, drew = false;
        var clock = Stopwatch.StartNew();
        while (!(tapped && dragged && drew) && clock.Elapsed.TotalSeconds < 150 && !game.HasExited)
        {
            var shot = screen.Grab();
            if (TableScreen.IsBoneyardOpen(shot))
            {
                // Pressed once the panel has slid all the way in, so each press falls on the cell it aims at.
                if (TableScreen.GrabWhenBoneyardStill(screen) is not { } still || !TableScreen.IsBoneyardOpen(still)) continue;
                int before = TableScreen.HeldTiles(still);
                foreach (var (x, y) in TableScreen.BoneyardCells) screen.Click(x, y);
                drew |= TableScreen.WaitForHand(screen, count => count > before);
            }
            else if (TableScreen.RaisedTiles(shot).Count > 0)
            {
                if (TableScreen.GrabWhenHandStill(screen) is not { } still) continue;
                int held = TableScreen.HeldTiles(still);
                var raised = TableScreen.RaisedTiles(still);
                if (raised.Count == 0) continue;
                if (!dragged && tapped) screen.Drag(raised[0].X, raised[0].Y, 640, 300);
                else
                {
                    screen.Click(raised[0].X, raised[0].Y);
                    // The table is tapped once the tile shows as selected; unseen, the screen is looked at again.
                    if (screen.WaitForShot(next => TableScreen.IsSelected(next, raised[0].X), seconds: 10) is null) continue;
                    screen.Click(TableScreen.TableX, TableScreen.TableY);
                }
                bool played = TableScreen.WaitForHand(screen, count => count < held);
                if (played && tapped) dragged = true;
                if (played) tapped = true;
            }
            else
            {
                Thread.Sleep(200);
            }
        }

        Assert.True(tapped, "no tile was played by tap then tap\n" + game.Output);
        Assert.True(dragged, "no tile was played by drag\n" + game.Output);
        Assert.True(drew, "no tile was drawn from the boneyard\n" + game.Output);
        Assert.DoesNotContain("[Error]", File.ReadAllText(Path.Combine(_folder, "dominoes.log")));
    }
}
