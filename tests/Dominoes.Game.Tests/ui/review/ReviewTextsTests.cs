using Dominoes.Engine.Headless;
using Dominoes.Game.Localization;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Ui.Review;
using DominoLogic;
using Service = Dominoes.Game.Localization.Localization;

namespace Dominoes.Game.Tests.Ui.Review;

/// <summary>The review's move lines: the player's own moves are told to the player, the others' named by seat.</summary>
public sealed class ReviewTextsTests
{
    public static TheoryData<string, int, string, string?, BranchType?, string> Lines => new()
    {
        { "en", 0, HandMoveKind.Play, "6|6", null, "You opened with 6-6" },
        { "en", 1, HandMoveKind.Pass, null, null, "Computer passed" },
        { "de", 0, HandMoveKind.Play, "6|6", null, "Du hast mit 6-6 eröffnet" },
        { "de", 0, HandMoveKind.Play, "3|6", BranchType.Left, "Du hast 3-6 an das linke Ende gelegt" },
        { "de", 0, HandMoveKind.Draw, "1|2", null, "Du hast 1-2 aus dem Vorrat gezogen" },
        { "de", 0, HandMoveKind.Pass, null, null, "Du hast gepasst" },
        { "de", 1, HandMoveKind.Pass, null, null, "Computer passte" },
        { "es", 0, HandMoveKind.Pass, null, null, "Pasaste" },
        { "fr", 0, HandMoveKind.Draw, "1|2", null, "Vous avez pioché 1-2" },
        { "it", 1, HandMoveKind.Play, "6|6", null, "Computer ha aperto con 6-6" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void AMove_IsToldInTheLanguageShown(string language, int seat, string kind, string? tile, BranchType? end, string expected)
    {
        var host = new HeadlessHost();
        host.App.CreateNode("Localization").AddComponent(new Service
        {
            TestModeEnable = true,
            TestModeLang = language,
            Loader = new LocalizationLoaderResources { ResourceRoot = Path.Combine(RepositoryPaths.Root(), "assets") },
        });
        host.Step();

        var move = new HandMove { Seat = seat, Kind = kind, Tile = tile, End = end };

        Assert.Equal(expected, ReviewTexts.Move(move, ReviewTexts.SeatNames(2), playerSeat: 0));
    }
}
