using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// Base of every world or UI object the framework manages: a cached position and size, an active flag in
/// the game's sense, an optional culling sphere and the pool that owns it. Visibility (culling) and
/// activity are independent: a hidden thing still plays, an inactive one is back in its pool.
/// </summary>
public class BaseThing : Component
{
    protected Vector3 _pos;
    public Vector3 PosInit;
    public Vector3 PosLocalInit;
    public float Size = 0.4f;
    protected float _sizeSqrt;
    public bool hasCullingBoundingSphere;
    public int idxBoundingSphere = -1;
    public BoundingSphere boundingSphere;
    public Pool? Pool;
    public bool IsActive;

    /// <summary>Copies the template's object and sets up the copy's thing of type <typeparamref name="T"/>.</summary>
    public static T CreateAndInit<T>(GameObject objTemplateFrom_, Transform? parent = null) where T : BaseThing
    {
        var copy = objTemplateFrom_.World.Instantiate(objTemplateFrom_, parent, objTemplateFrom_.Scene);
        var thing = copy.GetComponent<T>() ?? throw new InvalidOperationException($"'{objTemplateFrom_.Name}' has no {typeof(T).Name}");
        thing.Init();
        return thing;
    }

    public Vector3 Position
    {
        get => _pos;
        set
        {
            Transform.Position = value;
            _pos = value;
            if (!hasCullingBoundingSphere) return;
            FitSphere();
            CullingOwner?.UpdateThingInGroup(this);
        }
    }

    public virtual bool IsVisible => GameObject.ActiveInHierarchy;

    public virtual void Init()
    {
        _pos = Transform.Position;
        _sizeSqrt = MathF.Sqrt(Size);
        PosInit = _pos;
        PosLocalInit = Transform.LocalPosition;
        if (!hasCullingBoundingSphere) return;
        FitSphere();
        if (Pool is null) idxBoundingSphere = CoreGameManager.InstanceIn(World)?.CullingManager.AddThingToCullingGroup(this) ?? -1;
    }

    public virtual void Reset()
    {
        _pos = Transform.Position;
        if (!hasCullingBoundingSphere) return;
        FitSphere();
        CullingOwner?.UpdateThingInGroup(this);
        // A slot already in view reports nothing new, so hiding it would leave it hidden.
        if (CullingOwner?.IsInView(this) != true) Hide(true);
    }

    public virtual bool DoUpdate() => true;

    public virtual bool DoFixedUpdate() => true;

    public virtual void SetActive(bool isActive_, bool isFromPool)
    {
        if (IsActive == isActive_) return;
        GameObject.SetActive(isActive_);
        IsActive = isActive_;
        if (!isFromPool) Pool?.OnChangeActive(this, isActive_);
    }

    public virtual bool Show()
    {
        GameObject.SetActive(true);
        return true;
    }

    public virtual bool Hide(bool isNeedRememberAlreadyHidden_)
    {
        GameObject.SetActive(false);
        return true;
    }

    public bool IsInRange(BaseThing otherThing_, float marginFactor_) =>
        Vector3.DistanceSquared(_pos, otherThing_._pos) <=
        (1f + marginFactor_) * _sizeSqrt * Transform.LocalScale.X + otherThing_._sizeSqrt * otherThing_.Transform.LocalScale.X;

    public bool IsInRange(Vector3 point_, float marginFactor_) =>
        Vector3.DistanceSquared(_pos, point_) <= (1f + marginFactor_) * _sizeSqrt * Transform.LocalScale.X;

    public virtual string InfoEditor =>
        "Is Active: " + IsActive + "\n" + "Is Visible: " + IsVisible + "\n"
        + "Pool: " + (Pool is null ? "None" : Pool.Name + " at " + Pool.Path) + "\n"
        + (hasCullingBoundingSphere && boundingSphere.Position != _pos ? "ERROR Bounding Sphere position does not match\n" : "");

    public override string ToString() =>
        Name + " Pos: " + _pos + " Size: " + Size + " IsVisible: " + IsVisible + " IsActive: " + IsActive
        + " Pooled: " + (Pool?.ToString() ?? "no") + " Tsfm: " + "/" + Transform.HierarchyPath;

    private CullingManager? CullingOwner => Pool is null ? CoreGameManager.InstanceIn(World)?.CullingManager : Pool.CullingManager;

    private void FitSphere() => boundingSphere = new BoundingSphere(_pos, Transform.LossyScale.X * Size);
}
