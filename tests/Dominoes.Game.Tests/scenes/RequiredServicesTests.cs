/*
 * Builds a piece of the game without one service it needs, steps a frame and looks for an error in
 * the log that names the service. The theory picks one of three helpers by the piece's
 * description, and each helper returns the host whose log is read.
 */
using Dominoes.Engine.Headless;
using Dominoes.Engine.Logging;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Tests.Scenes;

/// <summary>A piece wired without a service the screens always give it says which one, instead of quietly doing nothing.</summary>
public sealed class RequiredServicesTests
{
    [Theory]
    [InlineData("hud without the back key", "EscButton")]
    [InlineData("table without the dispatcher", "GameEventsDispatcher")]
    [InlineData("controller without the game data", "GameData")]
    public void APieceMissingItsService_LogsAnErrorNamingIt(string piece, string missing)
    {
        // Only the hud row needs a match, and the null given to the other rows is never used. The
        // descriptions double as switch keys, so one changed in InlineData must change here and in
        // the switch too; an unknown one throws.
        var match = piece == "hud without the back key" ? new MatchFixture(GameModeType.Block) : null;
        HeadlessHost host = piece switch
        {
            "hud without the back key" => HudWithoutBackKey(match!),
            "table without the dispatcher" => TableAlone(),
            "controller without the game data" => ControllerAlone(),
            _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, null),
        };

        host.Step();

        // Looks for text such as "EscButton is required". On failure it prints the logged
        // messages, which shows what was reported instead.
        Assert.True(host.Log.Contains(LogLevel.Error, missing + " is required"),
            $"no error named {missing}: " + string.Join(" / ", host.Log.Entries.Select(e => e.Message)));
    }

    private static HeadlessHost HudWithoutBackKey(MatchFixture match)
    {
        match.Build();
        GameHudBuilder.Build(UiKit.Canvas(match.Host.App, "HudCanvas").Node, ask: null, openSettings: null);
        return match.Host;
    }

    private static HeadlessHost TableAlone()
    {
        // The table is the only thing set up on this host, so no dispatcher is there for it to
        // find.
        var host = new HeadlessHost();
        TableSetup.Create(host.App, art: null);
        return host;
    }

    private static HeadlessHost ControllerAlone()
    {
        var host = new HeadlessHost();
        // The match components are added to a bare node, with no game data created beforehand.
        MatchSetup.AddTo(host.App.CreateNode("Game"));
        return host;
    }
}
