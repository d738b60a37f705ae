/*
 * Pairs a screen type with its engine scene name, fixed at construction, so SceneLoader can find
 * either from the other.
 */
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Navigation;

public sealed class SceneDesc
{
    public SceneDesc(SceneType type, string name)
    {
        Type = type;
        Name = name;
    }

    public SceneType Type { get; }

    /// <summary>The engine scene's registered name.</summary>
    public string Name { get; }

    public override string ToString() => $"{Type} ({Name})";
}
