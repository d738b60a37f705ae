/*
 * Checks which strings count as a contact mail address, and that with no address set the settings
 * panel hides its contact button and leaves the clear-data button centred.
 */
using Dominoes.Game.Tests.Ui.Menu;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Tests.Ui;

public sealed class GameContactTests
{
    [Theory]
    [InlineData("help@brimmon.games", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("@brimmon.games", false)]
    [InlineData("help@", false)]
    [InlineData("help me@brimmon.games", false)]
    public void OnlyAMailAddress_CountsAsAContactAddress(string? address, bool expected) =>
        Assert.Equal(expected, GameContact.IsMailAddress(address));

    [Fact]
    public void ABuildWithoutAnAddress_ShowsNoContactButton_AndTheRowStaysCentred()
    {
        // The test build sets no ContactAddress.
        Assert.False(GameContact.IsSet);
        var m = new MenuHost();
        var settings = m.ToMenu().Utility.SettingsPanel;
        settings.Show();
        m.Host.Step();
        // The button object has to exist even then: only its node is inactive, so layout code can
        // still reach it.
        Assert.False(settings.ContactUsButton!.Node.ActiveInHierarchy);
        Assert.Equal(0f, settings.ClearDataButton!.RectTransform.AnchoredPosition.X);
    }
}
