/*
 * Checks what the HUD does when a turn scores, by emitting ITurnScore and running the headless
 * host to chosen moments of the animation. The Ostrel design has one badge per side, shown at that
 * side's total, while the Brimmon design has a badge that flies from its home into the total. Most
 * tests build a HUD and one design's badges by hand and pause the match; the last uses the results
 * fixture to see which design responds. The run times add up within a test, so changing one wait
 * moves every later check.
 */
using System.Numerics;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.UserSettings;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Ui.Hud;
using Dominoes.Game.Tests.Ui.Results;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.TurnScore;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.TurnScore;

/// <summary>The "+N" badges of a scoring play in both designs, and the pulse of the scoring side's total.</summary>
public sealed class TurnScoreTests
{
    /// <summary>
    /// The checks here depend only on the team and the points, so the events carry an empty tile
    /// list.
    /// </summary>
    private static readonly Tile[] NoTiles = [];

    /// <summary>
    /// Follows one badge through its life, at about 0.5, 2.15, 2.6 and 3.2 seconds after the score:
    /// at full size, gone, total at the top of its pulse, total back at rest. Both rows run the
    /// same steps with the sides swapped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OstrelBadge_ShowsOnTheScoringSidesTotal_ThenThatTotalPulsesOnce(bool myTeam)
    {
        var f = new HudFixture(GameModeType.AllFives);
        f.Match.Pause.Pause(); // the badge runs on real time, the computer seats do not move
        var scores = f.Hud.GetComponent<UiHudScores>()!;
        var badges = TurnScoreBuilder.BuildOstrel(f.Canvas, scores);
        int me = ActorControllerRegistry.Instance!.HumanTeam;
        // Pairs the scoring side's nodes first, so the assertions below read the same for both
        // rows and the other side serves as the control that must not react.
        var (badge, other) = myTeam ? (badges.MyTeamScoreParent!, badges.OppTeamScoreParent!) : (badges.OppTeamScoreParent!, badges.MyTeamScoreParent!);
        var (total, otherTotal) = myTeam ? (scores.MyTeamScore!.Node, scores.OppTeamScore!.Node) : (scores.OppTeamScore!.Node, scores.MyTeamScore!.Node);
        Assert.False(badge.ActiveSelf);

        // The event names a team by number, while the badges are split into mine and the
        // opponent's, so the row's flag is translated into a team here.
        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(myTeam ? me : Team.GetOpponent(me), NoTiles, 15));
        f.Match.Host.RunFor(0.5f);
        Assert.True(badge.ActiveSelf);
        Assert.Equal("+15", (myTeam ? badges.MyTeamScoreLabel : badges.OppTeamScoreLabel)!.Text);
        Assert.InRange(badge.Transform.LocalScale.X, 0.9f, 1.1f);
        Assert.False(other.ActiveSelf);

        f.Match.Host.RunFor(1.65f); // past 2 s: the badge has shrunk away
        Assert.False(badge.ActiveSelf);
        f.Match.Host.RunFor(0.45f); // the top of the pulse
        Assert.InRange(total.Transform.LocalScale.X, 1.35f, 1.5f);
        Assert.Equal(1f, otherTotal.Transform.LocalScale.X);
        // Runs past the end of the pulse; the scale must return to exactly 1, or repeated scores
        // could leave the total enlarged.
        f.Match.Host.RunFor(0.6f);
        Assert.Equal(1f, total.Transform.LocalScale.X);
    }

    /// <summary>
    /// The rows vary the window's shape as well as the number of seats, since both can change how
    /// the score box is laid out.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(960, 540, 4)]
    [InlineData(1024, 768, 2)]
    [InlineData(2560, 1080, 4)]
    public void OstrelBadges_CoverNoTextOfTheScoreBox_NorTheCountersBelowIt(int width, int height, int players)
    {
        var f = new HudFixture(GameModeType.AllFives, players);
        f.Match.Pause.Pause();
        var config = f.Match.Data.GetCurrentModeConfig();
        // Both counters are switched on so that their rectangles are really on screen to be
        // checked against the badges.
        config.IsBoneyardCounterVisible = config.IsBoardCounterVisible = true;
        f.Match.Host.ScreenSize = new Vector2(width, height);
        var badges = TurnScoreBuilder.BuildOstrel(f.Canvas, f.Hud.GetComponent<UiHudScores>()!);
        var goal = f.Node("Goal");
        int me = ActorControllerRegistry.Instance!.HumanTeam;
        // The goal must be visible at first, otherwise finding it hidden during the badges would
        // prove nothing.
        Assert.True(goal.ActiveSelf);

        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(me, NoTiles, 15));
        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(Team.GetOpponent(me), NoTiles, 20));
        f.Match.Host.RunFor(1f); // popped up and at rest
        var shown = new[] { badges.MyTeamScoreParent!, badges.OppTeamScoreParent! };
        Assert.All(shown, b => Assert.True(b.ActiveInHierarchy));
        Assert.False(goal.ActiveInHierarchy);

        // Takes the labels visible at this moment and leaves out those inside the badges, which
        // would otherwise count as covered by their own badge. The query runs again for each
        // badge, but no frame passes in between, so both see the same layout.
        var texts = f.FindAll<Label>().Where(l => l.Node.ActiveInHierarchy && !shown.Any(b => l.Node.IsDescendantOf(b)));
        var covered = texts.Select(l => (l.Node.Name, l.RectTransform.ScreenRect))
            .Concat(new[] { "BoneyardCounter", "BoardCounter" }.Select(n => (n, f.Node(n).RectTransform!.ScreenRect)));
        foreach (var badge in shown)
        {
            var r = badge.RectTransform!.ScreenRect;
            Assert.True(r.X >= 0f && r.Y >= 0f && r.XMax <= width && r.YMax <= height, $"{badge.Name} {r} leaves the window");
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a badge ending at x = 200 beside a text starting at 200 passes.
            foreach (var (name, other) in covered)
                Assert.False(r.X < other.XMax && other.X < r.XMax && r.Y < other.YMax && other.Y < r.YMax,
                    $"{badge.Name} {r} covers {name} {other} at {width}x{height}");
        }

        f.Match.Host.RunFor(1.2f); // both gone
        Assert.All(shown, b => Assert.False(b.ActiveSelf));
        Assert.True(goal.ActiveInHierarchy);
    }

    /// <summary>
    /// The badge waits at home for a while, then flies and shrinks, and must be back home once
    /// hidden so that the next score starts from the same place.
    /// </summary>
    [Fact]
    public void BrimmonBadge_FliesFromItsHomeIntoTheScoringTotal_AndComesBackHidden()
    {
        var f = new HudFixture(GameModeType.AllFives);
        f.Match.Pause.Pause();
        var scores = f.Hud.GetComponent<UiHudScores>()!;
        var badge = TurnScoreBuilder.BuildBrimmon(f.Canvas, scores);
        var node = badge.ScoreParent!;
        var home = node.RectTransform!.AnchoredPosition;
        // Taken once before the score, as the total's node stays put and only its scale is
        // expected to change.
        var target = scores.OppTeamScore!.Node.Transform.Position;
        // Measures in world positions, since the badge and the total need not share a parent, and
        // ignores depth.
        float Distance() => Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(node.Transform.Position.X, node.Transform.Position.Y));

        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(Team.GetOpponent(ActorControllerRegistry.Instance!.HumanTeam), NoTiles, 10));
        f.Match.Host.RunFor(1.2f);
        Assert.True(node.ActiveSelf);
        Assert.Equal("+10", badge.ScoreLabel!.Text);
        Assert.Equal(home, node.RectTransform.AnchoredPosition);
        // Measured while the badge is still at home, so it is the full length of the flight that
        // the next check takes a third of.
        float start = Distance();

        f.Match.Host.RunFor(0.75f); // most of the way
        Assert.True(Distance() < start / 3f, $"{Distance()} of {start} left to fly");
        Assert.True(node.Transform.LocalScale.X < 0.4f);

        f.Match.Host.RunFor(0.35f);
        Assert.False(node.ActiveSelf);
        Assert.Equal(home, node.RectTransform.AnchoredPosition);
        // The total is already swelling when the badge has vanished into it, about 2.3 seconds
        // after the score.
        Assert.True(scores.OppTeamScore.Node.Transform.LocalScale.X > 1.05f);
    }

    /// <summary>
    /// The second score comes half a second into the first badge's life. At the final check the
    /// badges are 1.0 and 0.5 seconds old, so both must be up, each with its own number.
    /// </summary>
    [Fact]
    public void TwoQuickScores_EachRunTheirOwnBadge()
    {
        var f = new HudFixture(GameModeType.AllFives);
        f.Match.Pause.Pause();
        var badges = TurnScoreBuilder.BuildOstrel(f.Canvas, f.Hud.GetComponent<UiHudScores>()!);
        int me = ActorControllerRegistry.Instance!.HumanTeam;

        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(me, NoTiles, 10));
        f.Match.Host.RunFor(0.5f);
        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(Team.GetOpponent(me), NoTiles, 20));
        f.Match.Host.RunFor(0.5f);

        Assert.True(badges.MyTeamScoreParent!.ActiveSelf);
        Assert.True(badges.OppTeamScoreParent!.ActiveSelf);
        Assert.Equal(("+10", "+20"), (badges.MyTeamScoreLabel!.Text, badges.OppTeamScoreLabel!.Text));
    }

    /// <summary>
    /// The design is set after the screen is built and before the score, so both components are
    /// present and the setting alone decides which one shows. Each row also checks that the other
    /// design's badge stays hidden.
    /// </summary>
    [Theory]
    [InlineData(InterfaceDesign.Ostrel)]
    [InlineData(InterfaceDesign.Brimmon)]
    public void TheGameScreen_ShowsTheChosenDesignsBadgeOnly(InterfaceDesign design)
    {
        var f = new ResultsFixture(GameModeType.AllFives);
        Settings.Instance!.Design = design;
        var ostrel = f.Find<UiTurnScoreOstrel>();
        var brimmon = f.Find<UiTurnScoreBrimmon>();

        f.Events.Emit<ITurnScore>(e => e.OnTurnScore(ActorControllerRegistry.Instance!.HumanTeam, NoTiles, 10));
        f.Host.RunFor(0.5f);

        bool newer = design == InterfaceDesign.Ostrel;
        Assert.Equal(newer, ostrel.MyTeamScoreParent!.ActiveSelf);
        Assert.Equal(!newer, brimmon.ScoreParent!.ActiveSelf);
    }
}
