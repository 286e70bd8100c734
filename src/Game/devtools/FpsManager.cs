namespace Core;

/// <summary>The measured frame rate, published once per frame to whoever listens.</summary>
public interface FpsManager
{
    event Action<int> FpsEvent;

    void Init();

    int GetFps();
}
