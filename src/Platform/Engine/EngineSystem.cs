namespace OutpostStrike.Platform;

/// <summary>
/// A simulation piece of the engine (physics, animation, audio, UI) with hooks at fixed points of
/// the frame. Systems are created on first use through <see cref="Engine.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Start of the frame, after the clock has moved and before any behaviour runs.</summary>
    public virtual void BeginFrame() { }

    /// <summary>After the behaviours' FixedUpdate of each fixed step.</summary>
    public virtual void FixedStep() { }

    /// <summary>After the behaviours' Update.</summary>
    public virtual void Update() { }

    /// <summary>After the behaviours' LateUpdate.</summary>
    public virtual void LateUpdate() { }

    /// <summary>After a new scene has been built and woken.</summary>
    public virtual void SceneActivated(Scene scene) { }
}
