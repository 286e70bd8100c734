using Engine;

/// <summary>Gives each bot of a game a display name, never the same one twice in a game.</summary>
public sealed class AINamesManager : Component
{
    public string[] FakeNames = [];

    private List<string> _availableNames = null!;
    private string _randomName = "";

    public void Init() => _availableNames = new List<string>(FakeNames.Length);

    public void Reset()
    {
        _availableNames.Clear();
        _availableNames.AddRange(FakeNames);
    }

    public string GetRandomNameFromList()
    {
        var index = World.Random.Range(0, _availableNames.Count);
        _randomName = _availableNames[index];
        _availableNames.RemoveAt(index);
        return _randomName;
    }
}
