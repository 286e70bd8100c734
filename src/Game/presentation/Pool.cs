using Engine;

namespace Core;

/// <summary>
/// Outline of the fixed-size pool of world objects: only what the catalogue drives. The pooling
/// service fills in set-up, hand-out and take-back.
/// </summary>
public sealed class Pool : Component
{
    public new string Name = "";
    public int NbElementsMax;
    public GameObject? template;
    public bool isUpdateAllActive;
    public bool isAutoResetAll = true;

    public static Pool Create(string name_, int nbElemMax_, GameObject thingTemplate_, bool isUpdate_, Transform tsfm_)
    {
        var pool = new GameObject(name_, tsfm_).AddComponent(new Pool { Name = name_, NbElementsMax = nbElemMax_, template = thingTemplate_, isUpdateAllActive = isUpdate_ });
        pool.Init();
        return pool;
    }

    public void Init() { }

    public void DoUpdate() { }

    public void ResetAllToInactive() { }

    public override string ToString() => "[Pool] " + Name + " #max: " + NbElementsMax;
}
