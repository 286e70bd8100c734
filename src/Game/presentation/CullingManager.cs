using System.Text;
using Engine;

namespace Core;

/// <summary>
/// The engine's culling group over a fixed number of spheres, each the sphere of one thing: a thing is
/// shown when its sphere comes into the camera's view and hidden when it leaves. The arrays are made once
/// and handed to the group; only the live count changes afterwards. Slots are never freed one by one.
/// </summary>
public sealed class CullingManager : Component
{
    public const int nbMaxCullSphereDefault = 1500;

    private int _nbMaxSpheres;
    private CoreGameManager? _game;
    private bool _isInit;
    private int _nbSpheres;
    private CullingGroup? _cullingGroup;
    private BoundingSphere[] _allCullingSpheres = [];
    private BaseThing?[] _allSpheresToThings = [];

    public int NbSpheres => _nbSpheres;
    public int NbMaxSpheres => _nbMaxSpheres;

    /// <param name="game_">The hub whose camera the group watches; without one, the main camera.</param>
    /// <param name="nbMaxSpheres_">Capacity; 0 or less takes the default.</param>
    public void Init(CoreGameManager? game_, int nbMaxSpheres_)
    {
        _game = game_;
        _cullingGroup = new CullingGroup(World) { TargetCamera = _game?.cam?.CamCurrent, Enabled = true };
        _nbMaxSpheres = nbMaxSpheres_ > 0 ? nbMaxSpheres_ : nbMaxCullSphereDefault;
        _allCullingSpheres = new BoundingSphere[_nbMaxSpheres];
        _allSpheresToThings = new BaseThing?[_nbMaxSpheres];
        _cullingGroup.SetBoundingSpheres(_allCullingSpheres);
        _cullingGroup.SetBoundingSphereCount(0);
        _cullingGroup.OnStateChanged = OnCullingStateChanged;
        _isInit = true;
    }

    public void Reset()
    {
        _nbSpheres = 0;
        Array.Clear(_allSpheresToThings);
        UpdateCullingGroup();
    }

    /// <returns>The thing's slot, or -1 when the group is not set up or full.</returns>
    public int AddThingToCullingGroup(BaseThing thing_)
    {
        if (!_isInit)
        {
            World.Log.Error("[CullingManager] AddThingToCullingGroup but _isInit is false!");
            return -1;
        }
        if (_nbSpheres >= _nbMaxSpheres)
        {
            World.Log.Error("[CullingManager] AddThingToCullingGroup but too many spheres already!! ME: " + this);
            return -1;
        }
        var slot = _nbSpheres++;
        _allCullingSpheres[slot] = thing_.boundingSphere;
        _allSpheresToThings[slot] = thing_;
        // Live at once: a pool that does not refresh its group each frame would otherwise never cull.
        _cullingGroup!.SetBoundingSphereCount(_nbSpheres);
        return slot;
    }

    /// <summary>Whether the thing's slot is one of this group's live slots.</summary>
    public bool HoldsSlotOf(BaseThing thing_) =>
        (uint)thing_.idxBoundingSphere < (uint)_nbSpheres && _allSpheresToThings[thing_.idxBoundingSphere] == thing_;

    /// <summary>Whether the thing's sphere was in view at the last culling pass.</summary>
    public bool IsInView(BaseThing thing_) => HoldsSlotOf(thing_) && _cullingGroup!.IsVisible(thing_.idxBoundingSphere);

    public void UpdateThingInGroup(BaseThing thing_)
    {
        if (HoldsSlotOf(thing_)) _allCullingSpheres[thing_.idxBoundingSphere] = thing_.boundingSphere;
    }

    public void UpdateCullingGroup()
    {
        if (!_isInit)
        {
            World.Log.Error("[CullingManager] UpdateCullingGroup but _isInit is false!");
            return;
        }
        _cullingGroup!.SetBoundingSphereCount(_nbSpheres);
    }

    public void SetCullingUsage(bool isActive)
    {
        if (!_isInit)
        {
            World.Log.Error("[CullingManager] SetCullingUsage but _isInit is false!");
            return;
        }
        _cullingGroup!.Enabled = isActive;
    }

    public string InfoEditor
    {
        get
        {
            var text = new StringBuilder("NbSphere: ").Append(_nbSpheres).Append('\n').Append("All Sphere Things: ");
            for (var i = 0; i < _nbSpheres; i++) text.Append(_allSpheresToThings[i]?.Name).Append(i + 1 < _nbSpheres ? ", " : "");
            return text.ToString();
        }
    }

    public override string ToString() => "[CullingManager] " + Name + " Elemts: " + _nbSpheres + " / " + _nbMaxSpheres;

    protected override void OnDestroy() => _cullingGroup?.Dispose();

    private void OnCullingStateChanged(CullingGroupEvent evt)
    {
        if (!_isInit)
        {
            World.Log.Error("[CullingManager] OnCullingStateChanged but _isInit is false!");
            return;
        }
        if (evt.Index < 0 || evt.Index >= _nbSpheres)
        {
            World.Log.Error("[CullingManager] OnCullingStateChanged but idx OOR evt.index: " + evt.Index + " _nbSpheres: " + _nbSpheres);
            return;
        }
        if (_allSpheresToThings[evt.Index] is not { } thing)
        {
            World.Log.Error("[CullingManager] OnCullingStateChanged but thing is NULL! " + evt.Index + " _nbSpheres: " + _nbSpheres);
            return;
        }
        // A thing back in its pool keeps its slot until the next reset; its old sphere must not bring it back.
        if (evt.HasBecomeVisible && thing.IsActive) thing.Show();
        else if (evt.HasBecomeInvisible) thing.Hide(true);
    }
}
