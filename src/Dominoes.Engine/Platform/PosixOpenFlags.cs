using System.Runtime.InteropServices;

namespace Dominoes.Engine.Platform;

/// <summary>
/// The open(2) flags the game passes itself. Their values are not portable: macOS numbers them its own way, and
/// Linux on ARM and PowerPC swaps three of them (there 0x10000 is O_DIRECT, not O_DIRECTORY).
/// </summary>
public sealed record PosixOpenFlags(int Create, int Exclusive, int Append, int NonBlock, int Directory, int NoFollow, int CloseOnExec)
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;

    private static readonly PosixOpenFlags LinuxGeneric = new(0x40, 0x80, 0x400, 0x800, 0x10000, 0x20000, 0x80000);
    private static readonly PosixOpenFlags LinuxArmAndPower = LinuxGeneric with { Directory = 0x4000, NoFollow = 0x8000 };
    private static readonly PosixOpenFlags MacOS = new(0x200, 0x800, 0x8, 0x4, 0x100000, 0x100, 0x1000000);

    public static PosixOpenFlags Current { get; } = For(OperatingSystem.IsMacOS(), RuntimeInformation.ProcessArchitecture);

    public static PosixOpenFlags For(bool macOS, Architecture architecture) =>
        macOS ? MacOS : architecture switch
        {
            Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le => LinuxArmAndPower,
            _ => LinuxGeneric,
        };
}
