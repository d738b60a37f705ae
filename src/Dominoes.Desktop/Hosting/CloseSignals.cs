using System.Runtime.InteropServices;
using Dominoes.Engine.Platform;

namespace Dominoes.Desktop.Hosting;

/// <summary>
/// SIGTERM (a shutdown, a kill), SIGINT (Ctrl+C) and SIGHUP (the terminal it started from closed, a logout) close
/// the game as the window's close button does:
/// the frame they arrive in carries a close request, so every component saves before the process ends.
/// </summary>
internal sealed class CloseSignals : IGameLoop, IDisposable
{
    /// <summary>The signals that save and quit; any other one ends the process as the system decides.</summary>
    public static readonly IReadOnlyList<PosixSignal> Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly IGameLoop _inner;
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _signalled;

    public CloseSignals(IGameLoop inner)
    {
        _inner = inner;
        foreach (var signal in Signals)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Not ended here: the main thread ends the run after the frame that saved.
                context.Cancel = true;
                _signalled = true;
            }));
        }
    }

    public bool QuitRequested => _inner.QuitRequested;

    public bool IsMoving => _inner.IsMoving;

    public void Tick(in FrameInput input)
    {
        if (_signalled && !input.CloseRequested)
            _inner.Tick(input with { CloseRequested = true });
        else
            _inner.Tick(in input);
    }

    public void Render(IRenderer renderer) => _inner.Render(renderer);

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
