using System.Text.Json;
using ScriptsCore.Tools.Events;
using Tarn.GameEventProto;

namespace Game.Tests.core;

/// <summary>The milestones the hub reports, in order, as they pass through the real sender: event type, and the outcome of a level end or the menu entered and left.</summary>
internal sealed class SentEvents : EventInterceptor
{
    public List<string> Calls { get; } = [];

    public void Intercept(Event.Builder builder)
    {
        var sent = builder.Build();
        var type = sent.StringFields["event_type"];
        // The sender's own identification events are not milestones.
        if (type is "app_ids" or "advertising_id") return;
        var value = sent.StringFields["value"];
        using var json = value.StartsWith('{') ? JsonDocument.Parse(value) : null;
        if (json is not null && json.RootElement.TryGetProperty("win", out var win)) Calls.Add($"{type}({win.GetBoolean()})");
        else if (json is not null && json.RootElement.TryGetProperty("menu_name", out var menu)) Calls.Add($"{type}({menu.GetString()})");
        else Calls.Add(type);
    }
}
