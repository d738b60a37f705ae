/*
 * Checks the predicted scores that appear at the open ends of the board while the human has a tile
 * selected. Each test writes a position as text, lets Fixture build a match, table, camera and
 * preview from it, selects a tile and steps the host one frame before reading the labels. Labels
 * and board ends are compared in the same canvas coordinates, so the tests cover text, colour and
 * placement together. The expected numbers are the sum of the open ends after the selected tile
 * would be played, with a double counted on both halves.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Scenes;
using Dominoes.Game.Table;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.TurnScore;

namespace Dominoes.Game.Tests.Ui.TurnScore;

/// <summary>The score previews at the open ends while the human holds a tile, on a real table and camera.</summary>
public sealed class ScorePreviewTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// The order matters: the position is stored before the match is built so that the match
        /// starts from it, and the preview is built and stepped only once the table and its camera
        /// exist. Positions read before the camera settles would shift between two measurements.
        /// </summary>
        public Fixture(GameModeType type, string position)
        {
            Match = new MatchFixture(type);
            Match.ModeState.KeepSavingGame(Match.CreateGame(position));
            // The match pieces first, as on the game screen: the table's cleaning hears their dispatcher.
            Match.Build(table: new TableAdapter());
            Table = TableSetup.Create(Match.Host.App, art: null);
            var canvas = UiKit.Canvas(Match.Host.App, "HudCanvas").Node;
            Preview = TurnScoreBuilder.BuildPreview(canvas);
            Match.Host.Step();
            Match.Host.RunFor(1.5f); // the camera has settled on the table
        }

        public MatchFixture Match { get; }

        public TableSetup Table { get; }

        public UiTurnScoreOnTiles Preview { get; }

        public PlayerController Human => Match.Human;

        /// <summary>
        /// Hidden labels are filtered out, because Shown may hold entries whose node is inactive.
        /// The position is the centre of the label's rectangle in canvas space, which is what
        /// ScreenOf also returns.
        /// </summary>
        public List<(string Text, Color Color, Vector2 Screen)> Labels() => Preview.Shown
            .Where(s => s.Label.ActiveSelf)
            .Select(s =>
            {
                var label = s.Label.GetComponentInChildren<Label>()!;
                return (label.Text, label.Color, s.Label.RectTransform!.WorldCenter);
            }).ToList();

        /// <summary>
        /// Finds where an open end lies on the canvas: the tile's view gives the linker on its
        /// outward side, the camera projects that point to the screen, and the last step converts
        /// it to the canvas space of the labels. It uses the camera as it is now, so call it again
        /// after the camera or window changes.
        /// </summary>
        public Vector2 ScreenOf(DominoLogic.TileConnector tail)
        {
            var view = TileViewRegistry.Instance!.Get(tail.Parent);
            var linker = view.OutwardLinker(tail.ConnectorIndex)!;
            var screen = Table.Camera.WorldToScreenPoint(linker.Position);
            return RectTransform.ScreenToWorld(Match.Host.App, screen);
        }
    }

    /// <summary>
    /// The double fits only the 3, so exactly one label is expected. Its total of 12 is no multiple
    /// of five, hence the non-scoring colour. The 40-unit tolerance leaves room for a label set
    /// slightly off the end.
    /// </summary>
    [Fact]
    public void ADoubleThree_AgainstEndsThreeAndSix_ShowsOneLabelAtTheThree()
    {
        var f = new Fixture(GameModeType.AllFives, "p0 3-3 0-1 | p1 4-4 | board 3-6");
        f.Human.SelectTile(f.Match.Tile("3-3"));
        f.Match.Host.Step();

        var label = Assert.Single(f.Labels());
        var three = f.Match.Controller.Mode.Board.GetTailConnectors().Single(t => t.Value == 3);
        Assert.Equal("12", label.Text); // 3 + 3 at the new end and the 6 left open
        Assert.Equal(f.Preview.NonScoreableColor, label.Color);
        Assert.True(Vector2.Distance(f.ScreenOf(three), label.Screen) < 40f, $"label at {label.Screen}, end at {f.ScreenOf(three)}");
    }

    /// <summary>
    /// Both sides of the lone 5-5 take the 5-1, so at least two labels must show close to each
    /// other around one tile.
    /// </summary>
    [Fact]
    public void AtAFreshSpinner_EachEndsLabel_StandsApartFromTheOthers()
    {
        var f = new Fixture(GameModeType.AllFives, "p0 5-1 5-0 | p1 4-4 | board 5-5");
        f.Human.SelectTile(f.Match.Tile("5-1"));
        f.Match.Host.Step();

        var labels = f.Labels();
        Assert.True(labels.Count >= 2, $"{labels.Count} labels at a spinner with two open ends");
        // One label's size stands for all of them in the overlap check below.
        var size = f.Preview.Shown[0].Label.RectTransform!.WorldSize;
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
            {
                // Two boxes of equal size are clear of each other once their centres differ by a
                // full width or a full height; one axis is enough.
                var apart = Vector2.Abs(labels[i].Screen - labels[j].Screen);
                Assert.True(apart.X >= size.X || apart.Y >= size.Y, $"labels {i} and {j} overlap: at {labels[i].Screen} and {labels[j].Screen}");
            }
    }

    /// <summary>
    /// The double five stays open on its far side and counts 10, to which the new end adds 0 or 6.
    /// That gives 10, a multiple of five, and 16, which is not, so the two rows cover both colours.
    /// </summary>
    [Theory]
    [InlineData("5-0 1-2", "5-0", 10)] // the new end 0 and the double five still open at the other side
    [InlineData("5-6 1-2", "5-6", 16)] // 6 + 10
    public void APredictionTakesTheScoringColourExactlyOnAMultipleOfFive(string hand, string selected, int value)
    {
        var f = new Fixture(GameModeType.AllFives, $"p0 {hand} | p1 4-4 | board 5-5");
        f.Human.SelectTile(f.Match.Tile(selected));
        f.Match.Host.Step();

        var labels = f.Labels();
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.Equal(value.ToString(), l.Text));
        // The check for a value above zero is needed because 0 % 5 is also 0, yet a total of zero
        // scores nothing.
        Assert.All(labels, l => Assert.Equal(value % 5 == 0 && value > 0 ? f.Preview.ScoreableColor : f.Preview.NonScoreableColor, l.Color));
    }

    /// <summary>
    /// Uses the same hand and board that yield a label in All Fives, so an empty result comes from
    /// the mode and not from a tile that fits nowhere.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Draw)]
    [InlineData(GameModeType.Block)]
    public void OutsideAllFives_NoLabelAppears(GameModeType type)
    {
        var f = new Fixture(type, "p0 3-3 0-1 | p1 4-4 | board 3-6");
        f.Human.SelectTile(f.Match.Tile("3-3"));
        f.Match.Host.Step();
        Assert.Empty(f.Labels());
    }

    /// <summary>
    /// Only one frame is stepped after each change, so a label that lingered would show up beside
    /// the new one and break the comparison with a single text.
    /// </summary>
    [Fact]
    public void SelectingAnotherTile_ReplacesTheLabelsInTheSameFrame_AndDeselectingClearsThem()
    {
        var f = new Fixture(GameModeType.AllFives, "p0 3-3 6-4 0-1 | p1 4-4 | board 3-6");
        f.Human.SelectTile(f.Match.Tile("3-3"));
        f.Match.Host.Step();
        Assert.Equal(["12"], f.Labels().Select(l => l.Text));

        f.Human.SelectTile(f.Match.Tile("6-4"));
        f.Match.Host.Step();
        Assert.Equal(["7"], f.Labels().Select(l => l.Text)); // 3 + 4

        // Ending the turn is what drops the selection here; no tile is played, so the board stays
        // as it was.
        f.Human.OnFinishTurn();
        f.Match.Host.Step();
        Assert.Empty(f.Labels());
    }

    /// <summary>
    /// The camera's position, its zoom and the window size all change before a single step, so the
    /// label must be placed again from the current view in that frame.
    /// </summary>
    [Fact]
    public void Labels_FollowTheirEnd_WhileTheCameraMovesAndTheWindowChangesSize()
    {
        var f = new Fixture(GameModeType.AllFives, "p0 3-3 0-1 | p1 4-4 | board 3-6");
        f.Human.SelectTile(f.Match.Tile("3-3"));
        f.Match.Host.Step();
        var three = f.Match.Controller.Mode.Board.GetTailConnectors().Single(t => t.Value == 3);
        var before = f.Labels()[0].Screen;

        var camera = f.Table.Camera.Transform;
        camera.Position += new Vector3(1.5f, -0.5f, 0f);
        f.Table.Camera.OrthographicSize *= 1.3f;
        f.Match.Host.ScreenSize = new Vector2(1024f, 768f);
        f.Match.Host.Step();

        var after = f.Labels()[0].Screen;
        // Guards the next check: had the label hardly moved, being near the end would prove little
        // about following it.
        Assert.True(Vector2.Distance(before, after) > 40f, "the end itself moved on screen");
        Assert.True(Vector2.Distance(f.ScreenOf(three), after) < 40f, $"label at {after}, end at {f.ScreenOf(three)}");
    }
}
