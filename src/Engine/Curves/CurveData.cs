namespace Engine;

/// <summary>A curve as designers write it in content: <c>{ "keys": [ { "time": 0, "value": 0 }, ... ] }</c>.</summary>
public sealed record CurveData : IContentChecked
{
    public required CurveKey[] Keys { get; init; }

    public void Check(string file) => Check(file, "keys");

    /// <summary>Checks the keys, naming <paramref name="field"/> so that a file holding many curves points at the bad one.</summary>
    public void Check(string file, string field)
    {
        if (AnimationCurve.FindProblem(Keys) is { } problem)
            throw new ContentException(file, Keys is { Length: > 0 } ? $"{field}[{problem.Index}]" : field, problem.Message);
    }

    public AnimationCurve ToCurve() => new(Keys);
}
