using Dominoes.Engine.Core;

namespace Dominoes.Game.Services;

/// <summary>
/// What a desktop can answer in the plug-in's place: the country from the region settings and the screen size
/// from the window (a desktop pixel counts as one density-independent pixel). Every other code is unanswered.
/// </summary>
public sealed class DesktopNativePlugin : INativePlugin
{
    private readonly Application _app;
    private readonly Func<string?> _country;

    public DesktopNativePlugin(Application app, Func<string?>? country = null)
    {
        _app = app;
        _country = country ?? RegionCountry.ForThisProcess;
    }

    public bool TryCall(string methodCode, object?[] arguments, out object? result)
    {
        result = methodCode switch
        {
            NativeMethodCodes.GetISO2CountryCode => _country(),
            NativeMethodCodes.GetScreenWidthInDP => _app.ScreenSize.X,
            NativeMethodCodes.GetScreenHeightInDP => _app.ScreenSize.Y,
            _ => null,
        };
        return result is not null;
    }
}
