using Dominoes.SaveLoop;

namespace Dominoes.Engine.Tests.Preferences;

/// <summary>A process killed at random moments while it saves: the file reads as the version before or the new one.</summary>
public sealed class KillDuringSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-kill-" + Guid.NewGuid().ToString("N"));

    public KillDuringSaveTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void KilledWhileSaving_TheFileHoldsTheLastSavedVersionOrTheNextWhole()
    {
        string loop = Path.Combine(AppContext.BaseDirectory, "Dominoes.SaveLoop.dll");
        var trials = new KillTrials(loop, _folder, seed: 13);

        trials.Run(30);

        Assert.True(trials.Failures.Count == 0, string.Join("\n", trials.Failures));
        Assert.Equal(30, trials.Trials);
    }
}
