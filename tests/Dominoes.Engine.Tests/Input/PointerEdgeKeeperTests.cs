using Dominoes.Engine.Input;
using Dominoes.Engine.Platform;

namespace Dominoes.Engine.Tests.Input;

public sealed class PointerEdgeKeeperTests
{
    // One frame: what the polled state said (H held, P pressed, R released, - nothing) and the raw presses and
    // releases counted since the frame before; the expected edges the game gets (P, R, PR or -).
    public static TheoryData<string, string> Frames() => new()
    {
        // A tap inside one poll: the state never saw it, the raw events did; it arrives one frame later.
        { "tap folded into one poll", "- 1 1 > - | - 0 0 > PR | - 0 0 > -" },
        // The state reports each edge itself: nothing is added, before or after.
        { "ordinary click", "HP 1 0 > P | H 0 0 > - | R 0 1 > R | - 0 0 > -" },
        // The raw press came in a frame before the state showed it, the release likewise.
        { "raw events a frame early", "- 1 0 > - | HP 0 1 > P | R 0 0 > R | - 0 0 > -" },
        { "quick tap split over two polls", "HP 1 1 > P | R 0 0 > R | - 0 0 > -" },
        { "two taps folded, then a held click", "- 2 2 > - | - 0 0 > PR | HP 1 0 > P | R 0 1 > R | - 0 0 > -" },
        // A release without its press (the press was on another window) is let go.
        { "a lone release", "- 0 1 > - | - 0 0 > - | - 0 0 > -" },
        // Edges from outside the window are not counted by the backend; held state alone adds nothing.
        { "held without edges", "H 0 0 > - | H 0 0 > -" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void EveryPressAndReleaseReachesTheGameOnce(string what, string script)
    {
        var keeper = new PointerEdgeKeeper();
        foreach (string frame in script.Split('|', StringSplitOptions.TrimEntries))
        {
            string[] parts = frame.Split(' ');
            var polled = new FrameInput
            {
                PointerHeld = parts[0].Contains('H'),
                PointerPressed = parts[0].Contains('P'),
                PointerReleased = parts[0].Contains('R'),
            };

            var result = keeper.Apply(polled, int.Parse(parts[1]), int.Parse(parts[2]));

            string got = (result.PointerPressed ? "P" : "") + (result.PointerReleased ? "R" : "");
            Assert.True((got.Length == 0 ? "-" : got) == parts[4], $"{what}, frame \"{frame}\": got {got}");
            Assert.Equal(polled.PointerHeld, result.PointerHeld);
        }
    }
}
