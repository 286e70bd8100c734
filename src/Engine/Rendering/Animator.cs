namespace Engine;

/// <summary>
/// The parameters that pose a character: bools, integers and triggers by name. Game code sets and reads
/// them; the window may read them to pose the model. A name never set reads false or 0.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Room for a model's parameters, made with the animator, so that setting one the first time in play allocates nothing.</summary>
    private const int Room = 8;

    private Dictionary<string, bool> _bools = new(Room);
    private Dictionary<string, int> _integers = new(Room);
    private HashSet<string> _triggers = new(Room);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => _integers[name] = value;
    public int GetInteger(string name) => _integers.GetValueOrDefault(name);

    /// <summary>Sets the trigger until something consumes it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>True once after the trigger was set: the pose that reacts to it starts and clears it.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    /// <summary>Back to the default state: every parameter false or 0, no trigger set.</summary>
    public void ResetToDefaults()
    {
        _bools.Clear();
        _integers.Clear();
        _triggers.Clear();
    }

    protected internal override void OnCopied()
    {
        _bools = new Dictionary<string, bool>(_bools);
        _integers = new Dictionary<string, int>(_integers);
        _triggers = new HashSet<string>(_triggers);
        _bools.EnsureCapacity(Room);
        _integers.EnsureCapacity(Room);
        _triggers.EnsureCapacity(Room);
    }
}
