namespace Sprout;

/// <summary>
/// A modal layer (a full-screen ad, a popup) that looks at each frame's input before any behaviour's Update
/// and may take keys with <see cref="InputState.UseKeyDown"/> so nothing under it reacts to them.
/// </summary>
public interface IInputInterceptor
{
    /// <summary>Higher runs first, so the topmost layer decides before the ones it covers.</summary>
    int InputPriority { get; }

    /// <summary>Called once a frame right after the input state is built, before fixed steps, pointer events and Update.</summary>
    void InterceptInput(InputState input);
}
