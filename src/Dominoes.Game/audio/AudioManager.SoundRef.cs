using Dominoes.Engine.Platform;

namespace Dominoes.Game.Audio;

public sealed partial class AudioManager
{
    /// <summary>The clip played for one sound type.</summary>
    public sealed record SoundRef(SoundType Type, AudioClip? Clip);
}
