namespace Tarn.GameEventProto;

/// <summary>Where an event of this run stands, as the admin screen lists it.</summary>
public enum EventState
{
    /// <summary>Handed to the journal's writer, not yet on disk.</summary>
    HandedOver,
    Journalled,
    InFlight,
    Sent,
    Dropped,
}
