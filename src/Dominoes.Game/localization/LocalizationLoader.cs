using Dominoes.Engine.Logging;

namespace Dominoes.Game.Localization;

/// <summary>Fills one language's table.</summary>
public abstract class LocalizationLoader
{
    /// <summary>Where loading reports; the service hands over the application's log when it has none.</summary>
    public Logger? Log { get; set; }

    public abstract void Load(string language, LocalizationData target);
}
