/*
 * Checks what the game is told on a desktop: a country worked out from locale variables and the
 * system region, screen figures from DesktopNativePlugin, advertising calls that end at once, and
 * the screening of outside addresses. The tests that need an application build a BridgeHost first,
 * because the static helpers and singletons they go through work against the application it sets
 * up. The country test needs none, since it passes its variables and region in as delegates. The
 * configuration test only reads property names by reflection.
 */
using System.Numerics;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;
using Dominoes.Game.Services;

namespace Dominoes.Game.Tests.Services;

/// <summary>What a desktop answers in the plug-in's place, advertising that never shows, and outside addresses.</summary>
public sealed class DesktopAnswersTests
{
    /// <summary>
    /// On Linux the first variable that is set, in the order LC_ALL, LC_ADDRESS, LANG, decides. In
    /// the fourth row LC_ALL is "C", which names no territory, so the search does not go on to
    /// fr_FR but falls back to the system region GB. The Windows and macOS rows show the variables
    /// being passed over: de_AT with region CH gives CH.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "de_AT.UTF-8", null, "de_DE.UTF-8", "DE", "AT")]
    [InlineData(HostPlatform.Linux, null, "pt_BR.UTF-8@euro", "en_US.UTF-8", "US", "BR")]
    [InlineData(HostPlatform.Linux, null, null, "nl_BE", "NL", "BE")]
    [InlineData(HostPlatform.Linux, "C", "fr_FR.UTF-8", "fr_FR.UTF-8", "GB", "GB")] // LC_ALL decides, even without a territory
    [InlineData(HostPlatform.Linux, null, null, "en", "ie", "IE")]
    [InlineData(HostPlatform.Linux, null, null, "POSIX", "IV", null)] // the invariant region is no country
    [InlineData(HostPlatform.Windows, "de_AT.UTF-8", null, null, "CH", "CH")]
    [InlineData(HostPlatform.MacOS, null, null, "de_AT.UTF-8", "es", "ES")]
    [InlineData(HostPlatform.Linux, null, null, "xx_1234", null, null)]
    public void Country_ComesFromTheRegionSettings(HostPlatform platform, string? lcAll, string? lcAddress, string? lang,
        string? systemRegion, string? expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_ADDRESS"] = lcAddress, ["LANG"] = lang };
        // GetValueOrDefault gives null for a name missing from the table, so any other variable
        // the lookup might ask for reads as unset.
        Assert.Equal(expected, RegionCountry.Find(platform, n => env.GetValueOrDefault(n), () => systemRegion));
    }

    [Fact]
    public void TheDesktopAnswersCountryAndScreenSize_AndNothingElse()
    {
        var bridge = new BridgeHost();
        // The factory has to be replaced before the first call, because the controller makes its
        // handle once and keeps it.
        bridge.Controller.HandleFactory = app => new DesktopNativePlugin(app, () => "AT");

        Assert.Equal("AT", TovraUtils.getISO2CountryCode());
        Assert.Equal(1280f, TovraUtils.getScreenWidthInDP());
        Assert.Equal(720f, TovraUtils.getScreenHeightInDP());
        // The handle stays the same here, so the new figures show that the size is read at each
        // call and not kept from the start.
        bridge.Host.ScreenSize = new Vector2(1920f, 1080f);
        bridge.Host.Step();
        Assert.Equal(1920f, TovraUtils.getScreenWidthInDP());
        Assert.Equal(1080f, TovraUtils.getScreenHeightInDP());

        // From here on the desktop plug-in gives no answer and the controller's fallbacks come
        // through: a conversion returns its own argument, a question returns false and the banner
        // height is 0.
        Assert.Equal(64f, TovraUtils.convertDPToPixels(64f));
        Assert.False(TovraUtils.isTablet());
        Assert.False(TovraUtils.isNetworkAvailable());
        Assert.Equal(0f, bridge.Controller.getBannerHeightInPixels());
        Assert.False(bridge.Controller.showNativeAlert("t", "m", "ok"));
    }

    [Fact]
    public void Advertising_NeverMakesAScreenWait()
    {
        var bridge = new BridgeHost();
        var ads = bridge.Host.App.CreateNode("Ads").AddComponent<TovraAdsManager>();
        bool wentOn = false, announced = false;
        TovraLibEventManager.GetInstance().onEndGameScreenPresented.Subscribe(() => announced = true);

        // False says that nothing was shown, yet the callback has already run when the call
        // returns. A screen that continues only from its callback would otherwise hang.
        Assert.False(ads.ShowInterstitial(() => wentOn = true));
        Assert.True(wentOn);
        Assert.False(ads.IsInterstitialAvailable || ads.IsBannerAvailable || ads.IsRewardedVideoAvailable || ads.ShowBanner());
        Assert.Equal(0f, ads.BannerHeightInPixels);

        ads.registerEndGameScreenPresented();
        Assert.True(announced);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OutsideAddresses_ReportTheirResultOnTheMainThread(bool opens)
    {
        var bridge = new BridgeHost();
        var services = bridge.Host.App.CreateNode("Native").AddComponent<GameNativeServices>();
        bridge.Opener.Result = opens ? Engine.Addresses.AddressOpenResult.Success : Engine.Addresses.AddressOpenResult.Failed("refused: not https");
        bool? heard = null;

        services.OpenAddress("https://example.org/privacy", ok => heard = ok);
        // The opener's task is already complete, but the answer is delivered by way of the main
        // thread, so frames are run until it arrives.
        bridge.Host.Until(() => heard is not null, 5f, "the answer");

        Assert.Equal(opens, heard);
        Assert.Equal(["https://example.org/privacy"], bridge.Opener.Opened);
        Assert.Equal(!opens, bridge.Host.Log.Contains(LogLevel.Warning, "refused: not https"));
    }

    [Theory]
    [InlineData("mailto:someone%40example.org")]
    [InlineData("http://example.org/privacy")]
    [InlineData("file:///etc/passwd")]
    public void ConfiguredAddresses_OtherThanHttps_AreRefusedBeforeTheOpener(string address)
    {
        var bridge = new BridgeHost();
        var services = bridge.Host.App.CreateNode("Native").AddComponent<GameNativeServices>();
        bool? heard = null;

        // No frame is run before the assertions, so the refusal has to be reported within the
        // call. Since heard is nullable, a callback that never came would leave null and fail too.
        services.OpenAddress(address, ok => heard = ok);

        Assert.False(heard);
        Assert.Empty(bridge.Opener.Opened);
        Assert.True(bridge.Host.Log.Contains(LogLevel.Warning, "refused"));
    }

    [Fact]
    public void TheConfiguration_HoldsNoSecretOrKey()
    {
        // Only the names of public properties are looked at, inherited ones included, and case is
        // ignored: a property called "StoreKey" would fail the test whatever it held.
        var fields = new[] { typeof(AppDeclination), typeof(AppDeclinationAndroid), typeof(AppDeclinationIOS) }
            .SelectMany(t => t.GetProperties()).Select(p => p.Name);
        Assert.DoesNotContain(fields, name => name.Contains("Secret", StringComparison.OrdinalIgnoreCase)
                                               || name.Contains("Key", StringComparison.OrdinalIgnoreCase)
                                               || name.Contains("Password", StringComparison.OrdinalIgnoreCase));
    }
}
