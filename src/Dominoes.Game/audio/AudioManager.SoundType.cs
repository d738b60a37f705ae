/*
 * Keys under which AudioManager indexes its clips and callers ask for a sound.
 */
namespace Dominoes.Game.Audio;

public sealed partial class AudioManager
{
    public enum SoundType
    {
        ButtonClick = 0,
        EndMatch = 1,
        PlayerWin = 2,
        PutTile = 3,
        AllFivesTurnScore = 4,
        Refuse = 5,
    }
}
