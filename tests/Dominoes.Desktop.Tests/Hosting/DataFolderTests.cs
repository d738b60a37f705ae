/*
 * Checks the wording shown when the data folder cannot be made: PlainReason turns an exception
 * into a short reason, and Prepare returns it inside a full sentence.
 */
using Dominoes.Desktop.Hosting;

namespace Dominoes.Desktop.Tests.Hosting;

public sealed class DataFolderTests
{
    /// <summary>
    /// The numbers 30 and 28 go into HResult, where .NET on Linux puts the system's error number.
    /// </summary>
    public static TheoryData<Exception, string> Failures() => new()
    {
        { new FileNotFoundException("Could not find file '/proc/nope'."), "no folder can be made in that place" },
        { new IOException("Read-only file system", 30), "the disk there is read-only" },
        { new IOException("No space left on device", 28), "the disk is full" },
        { new UnauthorizedAccessException("Access to the path '/sys/nope' is denied."), "you are not allowed to write there" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFolderThatCannotBeMade_IsExplainedInPlainWords(Exception failure, string reason)
    {
        Assert.Equal(reason, DataFolder.PlainReason(failure));
    }

    [Fact]
    public void AFolderInsideProc_SaysWhyInPlainWords()
    {
        // The Linux kernel refuses new folders in /proc, even to root, so this is a real failure
        // without any set-up.
        string? problem = DataFolder.Prepare("/proc/dominoes-nope");

        Assert.Equal("Cannot create the data folder /proc/dominoes-nope: no folder can be made in that place.", problem);
    }
}
