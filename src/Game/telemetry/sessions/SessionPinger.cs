namespace Tarn.Kit.EventKit.Sessions;

/// <summary>Tells the publisher's session service that the application is running.</summary>
public interface SessionPinger
{
    void StartPing();

    void StopPing();
}
