/*
 * Drives an open game screen with keys and pad buttons and checks who receives them: the hand, the
 * button row or an open panel. Each test opens its own screen through OnMyTurn, asks for the row
 * through Ask, then reads the focus and UiHudKeys to see where the keys went. HandAnswersRight is
 * the closing probe that the hand has them back. The host is stepped after each press before
 * anything is asserted.
 */
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Tests.Ui.Support;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.Panels;

namespace Dominoes.Game.Tests.Ui.Hud;

/// <summary>The table's button row by keyboard and pad: asked for by F6 or Select, left by the back key or a press.</summary>
public sealed class HudKeysTests
{
    /// <summary>
    /// Two playable tiles are the least that will do: with one, Right might have nowhere to move
    /// the selection, and HandAnswersRight would report false although the hand had the keys.
    /// </summary>
    private static GameScreen OnMyTurn() =>
        GameScreen.Open(GameModeType.AllFives, ScreenPositions.HumanPlaysInAllFives, s => s.IsHumansTurnToPlay && s.Me.PlayableTilesInTurn.Count >= 2);

    private static void Ask(GameScreen screen, bool pad)
    {
        if (pad) screen.Host.PressPad(GamepadButtons.Select);
        else screen.Host.PressKeys(KeyboardKeys.F6);
        screen.Host.Step(2);
    }

    // Right walks the hand's selection when the hand has the keys.
    private static bool HandAnswersRight(GameScreen screen)
    {
        var before = screen.Me.SelectedTileInHand;
        screen.Host.PressKeys(KeyboardKeys.Right);
        screen.Host.Step();
        // Compared by reference, so the selection must have become another tile object. The probe
        // leaves the selection moved.
        return !ReferenceEquals(before, screen.Me.SelectedTileInHand);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRow_TakesTheKeysOnlyWhenAskedFor_AndGivesThemBackToTheHandOnTheBackKey(bool pad)
    {
        var screen = OnMyTurn();
        var hud = screen.Find<UiHud>();
        var selected = screen.Me.SelectedTileInHand;
        Assert.False(screen.App.Focus.TakesKeys); // the hand has them

        Ask(screen, pad);
        Assert.Same(hud.SettingsButton, screen.App.Focus.Focused);
        // The buttons stand in a column at the right edge, Settings lowest.
        screen.Host.PressKeys(KeyboardKeys.Up);
        screen.Host.Step();
        Assert.Same(hud.NewGameButton, screen.App.Focus.Focused);
        Assert.Same(selected, screen.Me.SelectedTileInHand); // Up moved the focus, not the hand's selection

        if (pad) screen.Host.PressPad(GamepadButtons.B);
        else screen.Host.PressBack();
        screen.Host.Step(2);
        Assert.False(screen.App.Focus.TakesKeys);
        Assert.False(screen.Find<UiHudKeys>().IsEntered);
        Assert.True(HandAnswersRight(screen));
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public void EnterOnSettings_OpensThePanelOverTheTable_AndClosingItGivesTheKeysBackToTheHand()
    {
        var screen = OnMyTurn();
        var settings = screen.Find<UiUtilityPanels>().SettingsPanel;

        Ask(screen, pad: false);
        screen.Host.PressKeys(KeyboardKeys.Enter);
        screen.Host.Step(2);
        Assert.True(settings.IsVisible);
        // Pressing a button also leaves the row, so closing the panel later hands the keys to the
        // hand and not back to the row.
        Assert.False(screen.Find<UiHudKeys>().IsEntered);

        screen.Host.PressBack();
        screen.Host.Until(() => !screen.App.Focus.TakesKeys, 3f, "the settings closed");
        Assert.False(settings.IsVisible);
        Assert.True(HandAnswersRight(screen));
        Assert.Empty(screen.Errors);
    }

    [Fact]
    public void F6_UnderAnOpenPanel_LeavesThePanelItsKeys()
    {
        var screen = OnMyTurn();
        var settings = screen.Find<UiUtilityPanels>().SettingsPanel;
        settings.Show();
        screen.Host.Step(2);
        // Read only after the panel has had two steps to take the focus; the same object must
        // still hold it after F6.
        var focused = screen.App.Focus.Focused;

        Ask(screen, pad: false);
        Assert.False(screen.Find<UiHudKeys>().IsEntered);
        Assert.Same(focused, screen.App.Focus.Focused);
    }
}
