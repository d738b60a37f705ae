namespace Dominoes.Desktop.Options;

/// <summary>One option as <c>--help</c> lists it.</summary>
/// <param name="Form">How it is written, its other spellings after a comma: "--help, -h", "--frames N".</param>
public sealed record OptionHelp(string Form, string Description)
{
    public IEnumerable<string> Names => Form.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Where(part => part.StartsWith('-'));
}
