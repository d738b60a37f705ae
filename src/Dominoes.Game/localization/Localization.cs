using System.Globalization;
using Dominoes.Engine.Instances;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Localization;

/// <summary>
/// The string tables of the run: picks the language when it awakes, loads that language's tables and the
/// fallback's, and answers lookups by identifier. Set the options before adding it to a node.
/// Code outside this namespace reaches it most simply through <see cref="Texts"/>.
/// </summary>
public sealed class Localization : SingleInstance<Localization>
{
    public const string LogChannel = "Localization";
    public const string NoLoaderMessage = "No Loader reference for localization!";
    public const string NotFoundMessage = "Id {0} not found!";

    private string? _deviceLanguage;

    /// <summary>Use <see cref="TestModeLang"/> instead of the device language (the command line's forced language).</summary>
    public bool TestModeEnable { get; set; }

    public string TestModeLang { get; set; } = SupportedLanguages.English;

    /// <summary>Also load <see cref="FallbackLang"/> and search it when the chosen language lacks an identifier.</summary>
    public bool UseFallbackLang { get; set; } = true;

    public string FallbackLang { get; set; } = SupportedLanguages.English;

    public LocalizationLoader? Loader { get; set; }

    /// <summary>The system's language; read from the system unless set (tests set it).</summary>
    public string DeviceLanguage
    {
        get => _deviceLanguage ??= global::Dominoes.Game.Localization.DeviceLanguage.Current();
        set => _deviceLanguage = value;
    }

    public LocalizationData PrimaryData { get; private set; } = new();

    public LocalizationData FallbackData { get; private set; } = new();

    /// <summary>Raised once, after the tables are loaded.</summary>
    public UiEvent OnLocalizationUpdateEvent { get; } = new();

    /// <summary>The culture of the language the texts are shown in, for upper case and number formats.</summary>
    public CultureInfo Culture => CultureInfo.GetCultureInfo(SupportedLanguages.CodeFor(GetLanguage()));

    protected override bool SurvivesSceneLoads => true;

    protected override void Awake()
    {
        PrimaryData = new LocalizationData(Log);
        FallbackData = new LocalizationData(Log);
        if (Loader is null)
        {
            Log.Error(LogChannel, NoLoaderMessage);
            return;
        }
        Loader.Log ??= Log;
        string language = GetLanguage();
        Loader.Load(language, PrimaryData);
        // Languages are compared, not folders: an unsupported language served from English still loads English again.
        if (UseFallbackLang && !SameLanguage(language, FallbackLang)) Loader.Load(FallbackLang, FallbackData);
        OnLocalizationUpdateEvent.Invoke(App);
    }

    public string GetLanguage() => TestModeEnable ? TestModeLang : DeviceLanguage;

    public string Get(StringIds id)
    {
        if (PrimaryData.Get(id) is { } text) return text;
        if (UseFallbackLang && FallbackData.Get(id) is { } fallback) return fallback;
        return NotFound(id.ToString());
    }

    public string Get(string id)
    {
        if (PrimaryData.Get(id) is { } text) return text;
        if (UseFallbackLang && FallbackData.Get(id) is { } fallback) return fallback;
        return NotFound(id);
    }

    /// <summary>A text with its {0}, {1}… filled in the language's culture; a text with broken braces shows unfilled.</summary>
    public string Format(StringIds id, params object?[] args) => FormatText(Get(id), args);

    public string Format(string id, params object?[] args) => FormatText(Get(id), args);

    /// <summary>Capitals by the rules of the language shown, whatever the machine's own culture.</summary>
    public string ToUpper(string text) => text.ToUpper(Culture);

    private string FormatText(string text, object?[] args)
    {
        try
        {
            return string.Format(Culture, text, args);
        }
        catch (FormatException error)
        {
            Log.Error(LogChannel, $"Text \"{text}\" cannot be filled: {error.Message}");
            return text;
        }
    }

    private string NotFound(string id)
    {
        Log.Error(LogChannel, string.Format(CultureInfo.InvariantCulture, NotFoundMessage, id));
        return "[" + id + "]";
    }

    private static bool SameLanguage(string a, string b) =>
        string.Equals(a.Trim(), b.Trim(), StringComparison.OrdinalIgnoreCase);
}
