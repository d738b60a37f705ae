/*
 * Checks how a window placement is read from text, kept in a folder between runs and compared with
 * a monitor. Text that cannot be used and folders that are not there give null or false, not an
 * exception.
 */
using Dominoes.Desktop.Backend;

namespace Dominoes.Desktop.Tests.Backend;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// White space of any length separates the numbers, line breaks included, and a negative x is
    /// accepted. 960 and 540 are the smallest width and height allowed.
    /// </summary>
    [Theory]
    [InlineData("10 20 1280 720", 10, 20, 1280, 720)]
    [InlineData("  -5 0\n1600 900\n", -5, 0, 1600, 900)]
    public void ARememberedPlacement_IsReadBack(string text, int x, int y, int width, int height)
    {
        Assert.Equal(new WindowPlacement(x, y, width, height), WindowPlacement.Parse(text, 960, 540));
    }

    /// <summary>
    /// Exactly four whole numbers are needed, and the 99999 row shows that the width has an upper
    /// limit too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1280 720")]
    [InlineData("0 0 800 600")] // smaller than the game lays out for
    [InlineData("0 0 99999 720")]
    [InlineData("0 0 1280 720 5")]
    [InlineData("a b c d")]
    [InlineData("0 0 1280.5 720")]
    public void Nonsense_IsIgnored(string text) => Assert.Null(WindowPlacement.Parse(text, 960, 540));

    [Fact]
    public void APlacementSaved_IsLoadedNextTime_AndAFolderThatCannotBeWritten_OnlyLosesIt()
    {
        string folder = Path.Combine(Path.GetTempPath(), "dominoes-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var placement = new WindowPlacement(40, 30, 1024, 768);
            Assert.True(placement.TrySave(folder));
            Assert.Equal(placement, WindowPlacement.Load(folder, 960, 540));

            // TrySave does not create missing folders, so it has nowhere to write here.
            Assert.False(placement.TrySave(Path.Combine(folder, "missing", "deeper")));
            Assert.Null(WindowPlacement.Load(Path.Combine(folder, "missing"), 960, 540));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void APlacementOffTheMonitor_DoesNotFitOnIt()
    {
        var monitor = new WindowPlacement(0, 0, 1920, 1080);

        Assert.True(new WindowPlacement(100, 100, 1280, 720).FitsOn(monitor));
        // The whole window has to lie on the monitor: 1000 + 1280 = 2280 is past the right edge at
        // 1920.
        Assert.False(new WindowPlacement(1000, 100, 1280, 720).FitsOn(monitor));
        Assert.False(new WindowPlacement(-10, 0, 1280, 720).FitsOn(monitor));
    }
}
