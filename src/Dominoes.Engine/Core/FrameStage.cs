namespace Dominoes.Engine.Core;

/// <summary>Where in <see cref="Application.Tick"/> a subsystem's frame step runs.</summary>
public enum FrameStage
{
    /// <summary>After the clock, screen size and pause/quit events; before the components start and update.</summary>
    Input,

    /// <summary>After the updates and the sequences; before the late updates.</summary>
    AfterSequences,

    /// <summary>After the late updates; before the deferred destroys.</summary>
    AfterLateUpdates,

    /// <summary>After the deferred destroys; last in the frame, before a requested quit is raised.</summary>
    AfterDestroys,
}
