using System.Diagnostics;

namespace Dominoes.Engine.Addresses;

/// <summary>Starts a program and reports how it ended; a seam so that tests see the exact program and arguments.</summary>
public interface IProcessRunner
{
    Task<AddressOpenResult> RunAsync(ProcessStartInfo start);
}
