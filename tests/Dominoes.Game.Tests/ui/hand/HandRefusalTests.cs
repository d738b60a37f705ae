/*
 * Clicks tiles that cannot be played and checks the three answers together: the shake, the sound
 * and the tip, whose wording depends on whose turn it is, whether another tile fits and whether
 * there is a boneyard to draw from. The theory follows one refusal from the click until the
 * picture is back in place and the tip is gone. The other tests cover a key press that finds no
 * move and a playable tile, which must be selected and not refused.
 */
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Hand;
using DominoLogic;

namespace Dominoes.Game.Tests.Ui.Hand;

/// <summary>A tile that cannot be played answers a click: it shakes, a soft sound plays and the tip says why.</summary>
public sealed class HandRefusalTests
{
    /// <summary>
    /// Each row holds a case name, shown if the tile turns out playable after all, then the mode,
    /// the position, the tile to click and the expected tip.
    /// </summary>
    public static TheoryData<string, GameModeType, string, string, string> Clicks => new()
    {
        // The computer is to play: any of the human's tiles waits.
        { "opponent's turn", GameModeType.Block, ScreenPositions.ComputerPlaysInBlock, "0-0", "Wait for your turn" },
        // 3-5 and 4-6 fit the ends 3 and 4; the double blank does not.
        { "another tile fits", GameModeType.Block, ScreenPositions.HumanPlaysInBlock, "0-0", "0|0 does not fit — play a raised tile" },
        // Nothing of the human's takes 5 or 6 and the boneyard is full.
        { "nothing fits, draw", GameModeType.Draw, ScreenPositions.HumanMustDraw, "1-2", "Nothing takes 1|2 — draw from the boneyard" },
        // Block has no boneyard to draw from: the seat passes.
        { "nothing fits, pass", GameModeType.Block, "p0 0-0 0-1 1-1 | p1 3-3 3-4 4-4 | board 5-6 | later", "0-1", "Nothing takes 0|1 — nothing fits, you pass" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickOnATileThatCannotBePlayed_ShakesIt_SoundsAndSaysWhy(string why, GameModeType mode, string position, string tileText, string tip)
    {
        // Waits until each tile of the hand has its view, as the tile to click is looked up among
        // the views.
        var screen = GameScreen.Open(mode, position, s => s.Strip.ActualViews.Count() == s.Me.PlayerReference.Hand.Count);
        screen.Host.Step(2);
        var element = screen.Strip.ActualViews.Single(v => Same(v.Tile!, tileText));
        Assert.False(element.IsPlayable, why);
        var picture = element.TileIcon.RectTransform;
        var rest = picture.AnchoredPosition;
        // Sounds played while the screen opened are skipped below, so only one caused by the click
        // can satisfy the check.
        int sounds = screen.Host.Audio.Played.Count;

        screen.Host.Click(picture.ScreenRect.Center);
        screen.Host.Step(3);

        Assert.Equal(tip, screen.Find<UiHandTip>().Shown);
        // Three frames in, the shake is still under way, so the picture must be off its resting
        // place; after ShakeTime it has to be back exactly there.
        Assert.NotEqual(rest, picture.AnchoredPosition);
        Assert.Contains(screen.Host.Audio.Played.Skip(sounds), p => p.Clip.Name == "refuse");
        screen.Host.RunFor(UiHandRefusal.ShakeTime + 0.1f);
        Assert.Equal(rest, picture.AnchoredPosition);
        screen.Host.RunFor(UiHandTip.ShowTime + 0.5f);
        Assert.Equal("", screen.Find<UiHandTip>().Shown);
    }

    [Fact]
    public void AKeyThatFindsNoMove_SaysWhy()
    {
        var screen = GameScreen.Open(GameModeType.Draw, ScreenPositions.HumanMustDraw, s => s.Me.IsMyTurn());
        screen.Host.Step(2);

        screen.Host.PressKeys(Engine.Platform.KeyboardKeys.Right);
        screen.Host.Step(2);

        // No tile was clicked, so the tip names none, unlike the one for a clicked tile in the
        // same position.
        Assert.Equal("Nothing fits — draw from the boneyard", screen.Find<UiHandTip>().Shown);
    }

    [Fact]
    public void APlayableTileIsNotRefused()
    {
        var screen = GameScreen.Open(GameModeType.Block, ScreenPositions.HumanPlaysInBlock, s => s.IsHumansTurnToPlay);
        screen.Host.Step(2);
        var element = screen.Strip.ActualViews.First(v => v.IsPlayable);

        screen.Host.Click(element.TileIcon.RectTransform.ScreenRect.Center);
        screen.Host.Step();

        Assert.Same(element.Tile, screen.Me.SelectedTileInHand);
        Assert.Equal(0, screen.Find<UiHandRefusal>().Refusals);
    }

    /// <summary>
    /// A tile may hold its two values in either order, so 0-1 also matches one stored as 1-0.
    /// </summary>
    private static bool Same(Tile tile, string text) =>
        $"{tile.Connectors[0].Value}-{tile.Connectors[1].Value}" == text || $"{tile.Connectors[1].Value}-{tile.Connectors[0].Value}" == text;
}
