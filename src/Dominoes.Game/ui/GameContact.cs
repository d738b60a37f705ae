using System.Reflection;

namespace Dominoes.Game.Ui;

/// <summary>The contact address, set once as the ContactAddress build property; empty when the build set none.</summary>
public static class GameContact
{
    public static string Address { get; } = Read();

    /// <summary>A contact button is offered only for an address a mail program can take.</summary>
    public static bool IsSet => IsMailAddress(Address);

    public static bool IsMailAddress(string? address) =>
        address is { Length: > 2 } a && a.IndexOf('@') is > 0 and var at && at < a.Length - 1 && !a.Any(char.IsWhiteSpace);

    private static string Read() =>
        typeof(GameContact).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(m => m.Key == "ContactAddress")?.Value?.Trim() ?? "";
}
