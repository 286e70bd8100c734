namespace Engine;

/// <summary>
/// Something that stands where a player's hands and eyes are: it may queue input before a frame starts and look at
/// the world once the frame is over. Autoplayers, recorders and replays are hooks; none of them steps play itself.
/// </summary>
public interface IFrameHook
{
    /// <summary>Before the frame: input queued now is what the frame sees.</summary>
    void BeforeFrame(World world);

    /// <summary>After the frame, drawing and all.</summary>
    void AfterFrame(World world);
}
