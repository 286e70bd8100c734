namespace Core;

/// <summary>The measured frame rate.</summary>
public interface FpsManager
{
    void Init();

    int GetFps();
}
