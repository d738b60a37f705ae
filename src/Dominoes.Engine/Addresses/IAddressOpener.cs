namespace Dominoes.Engine.Addresses;

/// <summary>
/// Hands a web or mail address to the system's browser or mail client. Refused addresses and launch failures
/// complete with <see cref="AddressOpenResult.Opened"/> false; the task may complete on another thread.
/// </summary>
public interface IAddressOpener
{
    Task<AddressOpenResult> OpenAsync(string address);
}
