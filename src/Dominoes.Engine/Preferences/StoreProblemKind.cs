namespace Dominoes.Engine.Preferences;

/// <summary>What went wrong with the stored data, as the player is told of it.</summary>
public enum StoreProblemKind
{
    /// <summary>Damaged data was moved or copied aside; the game goes on without it.</summary>
    SetAside,

    /// <summary>The file was damaged and set aside; the copy kept from the save before was read instead.</summary>
    RestoredFromBackup,

    /// <summary>The file could not be read (permissions, I/O); it is left alone and nothing is saved this run.</summary>
    ReadFailed,

    /// <summary>Another running copy of the game holds the data folder; nothing is saved this run.</summary>
    InUseElsewhere,

    /// <summary>A save did not reach the disk (read-only folder, full disk).</summary>
    SaveFailed,
}
