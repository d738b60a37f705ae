namespace Dominoes.Engine.Addresses;

/// <summary>What became of one address: opened, or why not.</summary>
public readonly record struct AddressOpenResult(bool Opened, string Detail)
{
    public static AddressOpenResult Success { get; } = new(true, "");

    public static AddressOpenResult Failed(string detail) => new(false, detail);
}
