namespace Dominoes.Engine.Platform;

/// <summary>What sits at a path, without following a symbolic link there.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,

    /// <summary>A FIFO, a device or a socket: opening one can block forever or read without end.</summary>
    Special,
}
