using System.Numerics;
using Core;
using Engine;

/// <summary>
/// One food in the world, lent by its kind's pool. Its object carries the "Food" tag the hands look for.
/// Served on a column or a plate, it grows in and then bots may chase it; a timed one leaves by itself.
/// </summary>
public sealed class FoodElement : BaseThing
{
    public const string FoodTag = "Food";

    /// <summary>How long a served food takes to grow to its full size.</summary>
    public const float GrowTime = 0.5f;

    private const float SpawnScale = 0.01f;

    public FoodData FoodItem = null!;
    public Collider? _collider;
    /// <summary>The column spawner or the conveyor that served it, told when it leaves.</summary>
    private IFoodOwner? _owner;
    private bool _prepareToHideFood;
    private Action _onGrown = null!;

    /// <summary>Bots may chase it; set once its growing in ends.</summary>
    public bool IsTargetable { get; set; }

    public override void Init()
    {
        base.Init();
        _collider ??= GetComponent<Collider>();
        _onGrown = () => IsTargetable = true;
    }

    public override void Reset()
    {
        base.Reset();
        if (_prepareToHideFood) CancelInvoke(nameof(HideNegativeFood));
        _prepareToHideFood = false;
    }

    /// <summary>Served on a column; a food left targetable from an earlier life stays so while it grows.</summary>
    public void Spawn(FoodSpawner spawner, float hideFoodTime) => Serve(spawner, hideFoodTime);

    /// <summary>Served on a conveyor's plate: not targetable until grown.</summary>
    public void Spawn(IFoodOwner conveyor, float hideFoodTime)
    {
        IsTargetable = false;
        Serve(conveyor, hideFoodTime);
    }

    /// <summary>
    /// A hand touched it: it leaves the arena and its owner frees its place. It stays shown while the
    /// eater pulls it in; the eater puts it back in its pool with <c>SetActive(false, false)</c> on arrival.
    /// </summary>
    public void GetEaten()
    {
        CancelInvoke(nameof(HideNegativeFood));
        _prepareToHideFood = false;
        if (_collider is not null) _collider.Enabled = false;
        Transform.KillTweens();
        LeaveOwner();
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A timed food's own delayed call: it goes back to its pool and frees its place.</summary>
    public void HideNegativeFood()
    {
        _prepareToHideFood = false;
        Transform.KillTweens();
        SetActive(false, isFromPool: false);
        LeaveOwner();
    }

    private void Serve(IFoodOwner owner, float hideFoodTime)
    {
        _prepareToHideFood = false;
        if (_collider is not null) _collider.Enabled = true;
        _owner = owner;
        // The object only: a pooled food is already out of its pool, and the fever food has none.
        GameObject.SetActive(true);
        IsActive = true;
        Transform.LocalScale = new Vector3(SpawnScale);
        Transform.TweenScale(1f, GrowTime).SetEase(Ease.OutBounce).OnComplete(_onGrown);
        if (!FoodItem.IsTimed) return;
        _prepareToHideFood = true;
        Invoke(nameof(HideNegativeFood), hideFoodTime);
    }

    private void LeaveOwner()
    {
        var owner = _owner;
        _owner = null;
        owner?.LoseFood(this);
    }
}
