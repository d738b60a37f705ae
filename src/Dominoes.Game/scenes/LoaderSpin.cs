using Dominoes.Engine.Core;

namespace Dominoes.Game.Scenes;

/// <summary>Turns its node steadily while the loader waits.</summary>
public sealed class LoaderSpin : Component
{
    public float DegreesPerSecond { get; set; } = 120f;

    protected override void Update()
    {
        Transform.LocalRotation += DegreesPerSecond * App.Clock.DeltaTime;
        App.KeepAwake();
    }
}
