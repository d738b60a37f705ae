namespace Dominoes.Engine.Addresses;

/// <summary>
/// Decides which addresses may be handed to the system at all: absolute https addresses with a host and no
/// user part, and mail addresses whose every character is already escaped. Nothing that could be read as a
/// file, a script, a second argument or a second line gets through.
/// </summary>
public static class AddressGate
{
    // Long enough for a mail with a body; short enough for every platform's command line.
    public const int MaxLength = 8000;

    private const string UriCharacters =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~:/?#[]@!$&'()*+,;=%";

    public static bool IsOpenable(string? address, out string reason)
    {
        reason = Check(address) ?? "";
        return reason.Length == 0;
    }

    /// <summary>The stricter rule for addresses that come from configuration: https only.</summary>
    public static bool IsWebAddress(string? address, out string reason)
    {
        if (!IsOpenable(address, out reason)) return false;
        if (address!.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return true;
        reason = "only https addresses are opened from configuration";
        return false;
    }

    private static string? Check(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "the address is empty";
        if (address.Length > MaxLength) return $"the address is longer than {MaxLength} characters";
        for (int i = 0; i < address.Length; i++)
        {
            char c = address[i];
            if (!UriCharacters.Contains(c)) return $"the address holds a character not allowed in an address (U+{(int)c:X4})";
            if (c == '%' && !(i + 2 < address.Length && Uri.IsHexDigit(address[i + 1]) && Uri.IsHexDigit(address[i + 2])))
                return "the address holds a broken %-escape";
        }
        if (address.StartsWith("mailto:", StringComparison.Ordinal))
            return address.Length > "mailto:".Length ? null : "the mail address is empty";
        if (!address.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return "only https and mailto addresses are opened";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            return "the address is not a well-formed https address";
        if (uri.Host.Length == 0) return "the address names no host";
        if (uri.UserInfo.Length > 0) return "the address carries a user name";
        return null;
    }
}
