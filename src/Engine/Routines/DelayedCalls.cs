using System.Reflection;

namespace Engine;

/// <summary>
/// Calls of a component's parameterless methods by name after a delay of game time. Scheduling a
/// name twice leaves two pending calls; cancelling a name removes all of them. Each method is bound to a
/// delegate the first time its name is scheduled, so that calling it allocates nothing.
/// </summary>
public sealed class DelayedCalls
{
    private static readonly Dictionary<(Type, string), Action<Component>> Methods = [];
    private static readonly MethodInfo BindMethod = typeof(DelayedCalls).GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!;

    private readonly Clock _clock;
    private readonly List<Pending> _pending = [];

    internal DelayedCalls(Clock clock) => _clock = clock;

    public int Count => _pending.Count;

    /// <summary>Makes room up front for as many calls pending at once.</summary>
    public void Reserve(int calls) => _pending.EnsureCapacity(calls);

    public void Schedule(Component target, string methodName, float delay)
    {
        var method = Resolve(target.GetType(), methodName);
        _pending.Add(new Pending(target, methodName, method, _clock.Time + Math.Max(0f, delay)));
    }

    public void Cancel(Component target, string methodName)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Target == target && _pending[i].Name == methodName) _pending.RemoveAt(i);
    }

    public void CancelAll(Component target)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Target == target) _pending.RemoveAt(i);
    }

    public bool IsPending(Component target, string methodName)
    {
        foreach (var p in _pending)
            if (p.Target == target && p.Name == methodName) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they fall due.</summary>
    internal void Tick()
    {
        while (NextDue() is var index and >= 0)
        {
            var call = _pending[index];
            _pending.RemoveAt(index);
            // Like an engine's delayed calls, these outlive deactivation; only destruction cancels them.
            if (!call.Target.GameObject.IsDestroyed) call.Method(call.Target);
        }
    }

    private int NextDue()
    {
        var best = -1;
        for (var i = 0; i < _pending.Count; i++)
            if (_pending[i].DueAt <= _clock.Time && (best < 0 || _pending[i].DueAt < _pending[best].DueAt)) best = i;
        return best;
    }

    private static Action<Component> Resolve(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var cached)) return cached;
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new ArgumentException($"{type.Name} has no parameterless method '{name}' to call later", nameof(name));
            return Methods[(type, name)] = (Action<Component>)BindMethod.MakeGenericMethod(type).Invoke(null, [method])!;
        }
    }

    private static Action<Component> Bind<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    private readonly record struct Pending(Component Target, string Name, Action<Component> Method, float DueAt);
}
