using Dominoes.Game.Config;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// The seat counts the main shapes' games leave out (four in Draw, two in All Fives and Block), as whole games at the
/// shapes that leave the table least room: 4:3, 21:9 and the smallest window. A class of its own, so it runs beside
/// the other whole games.
/// </summary>
public sealed class OtherSeatCountLayoutTests
{
    public static TheoryData<GameModeType, int, int, int> Games() => LayoutGames.Cases(
        [(GameModeType.Draw, 4), (GameModeType.AllFives, 2), (GameModeType.Block, 2)], [(1024, 768), (2560, 1080), (960, 540)]);

    [Theory]
    [MemberData(nameof(Games))]
    public void ASettledTableIsNeverCovered_AndItsFirstTilesAreLarge(GameModeType mode, int players, int width, int height) =>
        LayoutGames.AssertClearAndLarge(LayoutGames.PlayWholeGame(mode, players, width, height), width, height);
}
