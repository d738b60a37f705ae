/*
 * Checks which addresses SystemAddressOpener lets through, how it describes the launch on each
 * platform, and how ProcessRunner turns a launcher's fate into a result. The opener tests get
 * their objects from Create, which puts a recording runner behind the opener, so they inspect the
 * ProcessStartInfo and start no process. The ProcessRunner tests do start real programs, and
 * return early on systems other than Linux and macOS.
 */
using System.Diagnostics;
using Dominoes.Engine.Addresses;
using Dominoes.Engine.Logging;
using Dominoes.Engine.Preferences;

namespace Dominoes.Engine.Tests.Addresses;

public class AddressOpenerTests
{
    /// <summary>
    /// Reports success at once without starting anything. An empty Started list therefore shows
    /// that an address was turned down before the runner was asked.
    /// </summary>
    private sealed class RecordingRunner : IProcessRunner
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public Task<AddressOpenResult> RunAsync(ProcessStartInfo start)
        {
            Started.Add(start);
            return Task.FromResult(AddressOpenResult.Success);
        }
    }

    /// <summary>
    /// The platform is passed in, not detected, so the Windows launch can be checked on a Linux
    /// machine and the other way round. The listener is attached before the opener is used, so
    /// refusal warnings land in it.
    /// </summary>
    private static (SystemAddressOpener Opener, RecordingRunner Runner, MemoryLogListener Log) Create(HostPlatform platform)
    {
        var runner = new RecordingRunner();
        var log = new MemoryLogListener();
        var logger = new Logger();
        logger.AddListener(log);
        return (new SystemAddressOpener(platform, logger, runner), runner, log);
    }

    /// <summary>
    /// Each row breaks one kind of rule: a scheme other than https or mailto, no scheme, a line
    /// break, a space or quote, a bad escape (%zz has no hex digits), a user name and password, or
    /// a missing host or recipient.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/privacy")]
    [InlineData("privacy.html")]
    [InlineData("/etc/passwd")]
    [InlineData("//example.org/x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.org/a\nhttps://evil.example")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\"--x")]
    [InlineData("https://example.org/%zz")]
    [InlineData("https://user:pw@example.org/")]
    [InlineData("https://")]
    [InlineData("https:example.org")]
    [InlineData(" https://example.org/")]
    [InlineData("mailto:")]
    [InlineData("mailto:a@b.org?body=two\r\nlines")]
    [InlineData("")]
    public async Task RefusedAddresses_NeverReachALauncher_AndAreLogged(string address)
    {
        var (opener, runner, log) = Create(HostPlatform.Linux);

        var result = await opener.OpenAsync(address);

        Assert.False(result.Opened);
        Assert.NotEmpty(result.Detail);
        Assert.Empty(runner.Started);
        Assert.True(log.Contains(LogLevel.Warning, "Address refused"));
        // Two rows contain line breaks. Logged raw, they would let an address spread over several
        // lines and pass for separate entries.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains('\n'));
    }

    [Fact]
    public async Task OverlongAddress_IsRefused()
    {
        var (opener, runner, _) = Create(HostPlatform.Linux);
        // The prefix is 20 characters long, so the address is MaxLength + 20: otherwise well
        // formed, and refused for its length.
        Assert.False((await opener.OpenAsync("https://example.org/" + new string('a', AddressGate.MaxLength))).Opened);
        Assert.Empty(runner.Started);
    }

    [Theory]
    [InlineData(HostPlatform.Linux, "xdg-open")]
    [InlineData(HostPlatform.MacOS, "open")]
    public async Task AcceptedAddress_IsTheOpenersOnlyArgument_WithoutAShell(HostPlatform platform, string program)
    {
        // Characters such as & and ; would end a command in a shell, so finding the text unchanged
        // as one list entry shows that nothing split it.
        const string address = "https://example.org/privacy?lang=de&x=1;rm%20-rf";
        var (opener, runner, _) = Create(platform);

        Assert.True((await opener.OpenAsync(address)).Opened);

        var start = Assert.Single(runner.Started);
        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([address], start.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the string form
        // has to stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public async Task OnWindows_TheAddressGoesToTheShellAssociation_NotToACommandInterpreter()
    {
        const string address = "mailto:help%40example.org?subject=Hi%20there&body=";
        var (opener, runner, _) = Create(HostPlatform.Windows);

        Assert.True((await opener.OpenAsync(address)).Opened);

        var start = Assert.Single(runner.Started);
        // With UseShellExecute the address itself is the thing to open, and Windows picks the
        // program registered for its scheme. A command interpreter would cut it at the &.
        Assert.Equal(address, start.FileName);
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public async Task ProcessRunner_ReportsWhatTheLauncherReallyDid()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return; // uses the POSIX true/false programs
        var runner = new ProcessRunner();

        Assert.True((await runner.RunAsync(new ProcessStartInfo("true"))).Opened);

        var failed = await runner.RunAsync(new ProcessStartInfo("false"));
        Assert.False(failed.Opened);
        Assert.Contains("exit code 1", failed.Detail);

        // The random suffix makes sure no such program exists. The failed start has to come back
        // as a result, since an exception would escape the await and fail the test.
        var missing = await runner.RunAsync(new ProcessStartInfo("no-such-opener-" + Guid.NewGuid().ToString("N")));
        Assert.False(missing.Opened);
        Assert.Contains("could not be started", missing.Detail);
    }

    [Fact]
    public async Task ProcessRunner_CountsALauncherThatStaysAsOpened()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        // The patience must stay well below the 5 seconds of sleep. With a longer wait sleep would
        // exit with code 0, and the test would no longer cover a launcher that is still running.
        var runner = new ProcessRunner { PatienceSeconds = 0.2 };
        var start = new ProcessStartInfo("sleep");
        start.ArgumentList.Add("5");
        Assert.True((await runner.RunAsync(start)).Opened);
    }
}
