namespace Core;

/// <summary>Every pool registers here; the catalogue sets them up, updates and resets them.</summary>
public sealed partial class CoreData
{
    public readonly List<Pool> allPools = [];

    public static bool IsPoolsInit { get; private set; }

    public void RegisterPool(Pool p) => allPools.Add(p);

    /// <summary>Largest pools first, so the big allocations happen before memory fragments.</summary>
    public void InitAllPools()
    {
        allPools.Sort((a, b) => b.NbElementsMax.CompareTo(a.NbElementsMax));
        foreach (var pool in allPools) pool.Init();
        if (Options.Current?.isShowPoolsDebug == true)
            World.Log.Info("[CoreData] InitAllPools allPools: " + string.Join(", ", allPools));
        IsPoolsInit = true;
    }

    public void DoUpdate()
    {
        for (var i = 0; i < allPools.Count; i++) allPools[i].DoUpdate();
    }
}
