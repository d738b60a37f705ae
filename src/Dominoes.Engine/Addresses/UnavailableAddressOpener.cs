using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Addresses;

/// <summary>The opener of a host that has no browser to hand addresses to (the headless host): refuses each one.</summary>
public sealed class UnavailableAddressOpener : IAddressOpener
{
    private readonly Logger _log;

    public UnavailableAddressOpener(Logger log) => _log = log;

    public Task<AddressOpenResult> OpenAsync(string address)
    {
        _log.Warning("Addresses", "This host cannot open addresses: " + SystemAddressOpener.Printable(address));
        return Task.FromResult(AddressOpenResult.Failed("this host cannot open addresses"));
    }
}
