using ScriptsCore.Tools.Events;

namespace Tarn.GameEventProto;

/// <summary>Turns event builders into uploaded events.</summary>
public interface IGameEventSender
{
    void Init(bool isRelease);

    void SendEvent(string eventType, string value);

    void SendEvent(Event.Builder eventBuilder);

    void AddInterceptor(EventInterceptor interceptor);

    string GetPrototypeKey();
}

/// <summary>The kit's extension point: puts further fields on every event before it is built.</summary>
public interface EventInterceptor
{
    void Intercept(Event.Builder builder);
}
