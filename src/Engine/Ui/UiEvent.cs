namespace Engine.Ui;

/// <summary>
/// Listeners of a control. The array is replaced on every change, so a listener may add or remove
/// listeners while being called and a call allocates nothing.
/// </summary>
public abstract class UiListeners<TListener> where TListener : Delegate
{
    protected TListener[] Listeners { get; private set; } = [];

    public int ListenerCount => Listeners.Length;

    public void AddListener(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Removes one registration of <paramref name="listener"/>; one not registered is ignored.</summary>
    public void RemoveListener(TListener listener)
    {
        var i = Array.IndexOf(Listeners, listener);
        if (i >= 0) Listeners = [.. Listeners.AsSpan(0, i), .. Listeners.AsSpan(i + 1)];
    }

    public void RemoveAllListeners() => Listeners = [];
}

public sealed class UiEvent : UiListeners<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners) listener();
    }
}

/// <summary>Listeners of a control that report its new value.</summary>
public sealed class UiEvent<T> : UiListeners<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners) listener(value);
    }

    /// <summary>Calls the listeners with <paramref name="after"/> when a set changed the value.</summary>
    public void InvokeIfChanged(T before, T after)
    {
        if (!EqualityComparer<T>.Default.Equals(before, after)) Invoke(after);
    }
}
