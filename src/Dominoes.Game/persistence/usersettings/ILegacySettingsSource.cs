namespace Dominoes.Game.Persistence.UserSettings;

/// <summary>Settings that an older release kept as loose values, converted once into the settings record.</summary>
public interface ILegacySettingsSource
{
    bool HasToBeConverted { get; }

    bool GetIsSound();

    int GetColorIndex();

    void FinishConvertion();
}
