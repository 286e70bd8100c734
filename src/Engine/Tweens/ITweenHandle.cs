namespace Engine;

/// <summary>A handle to a tween or a sequence; the settings in <see cref="TweenHandles"/> work on both and keep the handle's type.</summary>
public interface ITweenHandle
{
    /// <summary>The tween while this handle's life of it lasts; null once it ended and was reused.</summary>
    internal TweenNode? Live { get; }

    /// <summary>Running (or waiting for its delay); false once it completed or was killed.</summary>
    bool IsActive { get; }
}
