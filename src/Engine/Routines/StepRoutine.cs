using System.Collections;

namespace Engine;

/// <summary>
/// A routine body made once and started again and again. An iterator is made anew at each call, which allocates;
/// this one calls its step each time the routine resumes, and the step says what to wait for before the next
/// (null for a frame) or <see cref="End"/>. Only one routine at a time may run it.
/// </summary>
public sealed class StepRoutine(Func<Wait?> step) : IEnumerator
{
    /// <summary>What a step returns to end the routine.</summary>
    public static readonly Wait End = new EndOfSteps();

    private Wait? _current;

    public object? Current => _current;

    public bool MoveNext()
    {
        _current = step();
        return _current != End;
    }

    public void Reset() => _current = null;

    private sealed class EndOfSteps : Wait;
}
