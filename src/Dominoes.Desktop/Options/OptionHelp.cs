namespace Dominoes.Desktop.Options;

/// <summary>One option as <c>--help</c> lists it.</summary>
public sealed record OptionHelp(string Form, string Description);
