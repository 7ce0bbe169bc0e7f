namespace Vorl.Engine;

/// <summary>The points of a frame, in order, at which the engine's systems and the game can join in with <see cref="Stage.Join"/>.</summary>
public enum FramePhase
{
    /// <summary>The clock and the input are this frame's; no component has run yet.</summary>
    Begin,

    /// <summary>After each fixed tick, so any number of times a frame.</summary>
    Contacts,

    /// <summary>After the components' ticks.</summary>
    Timelines,

    Clips,

    /// <summary>After the components' late ticks: spring bones, particles, sound.</summary>
    AfterLateTick,

    CameraRig,

    /// <summary>Objects destroyed in this frame are gone. The last chance to change what is drawn.</summary>
    AboutToRender,

    Cameras,

    Canvases,

    /// <summary>The immediate-mode GUI, which runs its passes with <see cref="Stage.RunGuiHooks"/>.</summary>
    Gui,

    End,
}
