/*
 * Keeps its things in an inactive list, an active set and a set of pending removals. Init fills
 * the list; NextInactiveElement moves the head of it to the active set, and a thing that
 * deactivates itself comes back through OnChangeActive. Such a thing is available again at once
 * but stays in the active set until DoUpdate flushes, so for that time it is in all three
 * collections. Calls to SetActive made by the pool pass isFromPool as true, which keeps
 * OnChangeActive from doing the bookkeeping a second time. If a template uses a culling sphere,
 * the pool also owns a culling manager for its things.
 */
using System.Numerics;
using System.Text;
using Engine;

namespace Core;

/// <summary>
/// A fixed number of copies of its templates, made once at set-up and then handed out and taken back:
/// nothing is created or destroyed during play. Available things are handed out oldest first; things
/// that deactivate themselves leave the active set at the next flush, once per update.
/// </summary>
public sealed class Pool : Component
{
    public new string Name = "";
    public int NbElementsMax;
    public List<BaseThing> allTemplates = [];
    public float chanceSpawn;
    public bool isUpdateAllActive;
    public bool isAutoResetAll = true;
    public bool isUpdateCullingEachFrame;
    private CullingManager? _cullingManager;
    private int _nbElemsInPool;
    private string _name = "";
    private CoreGameManager? _game;
    private HashSet<BaseThing> _allObjectsActive = [];
    private HashSet<BaseThing> _allObjRemoveFromActive = [];
    private List<BaseThing> _allObjectsInactive = [];
    private BaseThing[] _updating = [];
    private bool _isInit;

    public float RandomChance => chanceSpawn;
    public CullingManager? CullingManager => _cullingManager;
    public bool HasInactiveElement => _allObjectsInactive.Count > 0;
    /// <summary>
    /// Includes things released since the last flush.
    /// </summary>
    public int NbActive => _allObjectsActive.Count;
    public string Path => "/" + Transform.HierarchyPath;

    public static Pool Create(string name_, int nbElemMax_, BaseThing thingTemplate_, bool isUpdate_, Transform tsfm_)
    {
        // The fields are set before Init runs, because Init reads the templates and the size from
        // them. The spawn chance is taken from the template once, here.
        var pool = new GameObject(name_, tsfm_).AddComponent(new Pool
        {
            Name = name_,
            NbElementsMax = nbElemMax_,
            allTemplates = [thingTemplate_],
            isUpdateAllActive = isUpdate_,
            chanceSpawn = thingTemplate_ is IRandomChance chance ? chance.RandomChance : 0f,
        });
        pool.Init();
        return pool;
    }

    public void Init() => Init(NbElementsMax, Name, Vector3.Zero, Vector3.One, Quaternion.Identity);

    public void Init(int maxElements_, string name_, Vector3 posLocalInit_, Vector3 scaleLocalInit_, Quaternion rotLocalInit_)
    {
        // A second call changes nothing, not even with another size.
        if (_isInit) return;
        _game = CoreGameManager.InstanceIn(World);
        _nbElemsInPool = maxElements_;
        _name = name_;
        _allObjectsActive = new HashSet<BaseThing>(maxElements_);
        _allObjRemoveFromActive = new HashSet<BaseThing>(maxElements_);
        _allObjectsInactive = new List<BaseThing>(maxElements_);
        // One place per copy, so a snapshot of the active set fits.
        _updating = new BaseThing[maxElements_];
        GameObject.Name = "Pool_" + name_;
        // One template with a sphere is enough. The group has as many slots as there are copies,
        // which suffices because a thing handed out again reuses its slot.
        if (allTemplates.Exists(t => t.hasCullingBoundingSphere))
        {
            _cullingManager = new GameObject("Culling", Transform).AddComponent<CullingManager>();
            _cullingManager.Init(_game, maxElements_);
        }
        for (var i = 0; i < maxElements_; i++)
        {
            // Each copy draws its template at random, so the mix varies between pools; the list
            // must not be empty.
            var template = allTemplates[World.Random.Range(0, allTemplates.Count)];
            var copy = World.Instantiate(template.GameObject, Transform);
            copy.Name = name_ + "_" + i;
            copy.Transform.LocalPosition = posLocalInit_;
            copy.Transform.LocalScale = scaleLocalInit_;
            copy.Transform.LocalRotation = rotLocalInit_;
            // Switched off directly, since BaseThing.SetActive returns early when its flag already
            // matches and would leave the object on.
            copy.SetActive(false);
            var thing = copy.GetComponent<BaseThing>()!;
            thing.IsActive = false;
            // Must precede thing.Init, which registers a thing without a pool in the hub's culling
            // group instead.
            thing.Pool = this;
            thing.Init();
            _allObjectsInactive.Add(thing);
        }
        _isInit = true;
    }

    /// <summary>The oldest available thing, active; the caller places and resets it. Null when all are out.</summary>
    public BaseThing? NextInactiveElement
    {
        get
        {
            if (_allObjectsInactive.Count == 0)
            {
                if (IsDevelopment) World.Log.Error("[Pool] NextInactiveElement but all are active already me: " + this);
                return null;
            }
            var thing = _allObjectsInactive[0];
            _allObjectsInactive.RemoveAt(0);
            // Moves the thing into the active set before SetActive, so code that runs on
            // activation finds the books in order.
            TakeOut(thing);
            thing.SetActive(true, isFromPool: true);
            if (_cullingManager is not null && thing.hasCullingBoundingSphere)
            {
                // A slot is taken on the first hand-out and kept through releases. After a culling
                // reset the old index no longer matches, and the thing is given a new slot.
                if (_cullingManager.HoldsSlotOf(thing)) _cullingManager.UpdateThingInGroup(thing);
                else thing.idxBoundingSphere = _cullingManager.AddThingToCullingGroup(thing);
            }
            return thing;
        }
    }

    /// <summary>Bookkeeping for a thing that (de)activated itself.</summary>
    public void OnChangeActive(BaseThing objChangedStatus_, bool isActive_)
    {
        if (isActive_)
        {
            // A thing released and woken again before the flush is still in the active set, so
            // that case is not reported.
            if (_allObjectsActive.Contains(objChangedStatus_) && !_allObjRemoveFromActive.Contains(objChangedStatus_) && IsDevelopment)
                World.Log.Error("[Pool] OnChangeActive to TRUE for " + objChangedStatus_ + " but found object already in list! me: " + this);
            if (!_allObjectsInactive.Remove(objChangedStatus_))
                World.Log.Error("[Pool] OnChangeActive couldnt find object in inactive list: " + objChangedStatus_ + " me: " + this);
            TakeOut(objChangedStatus_);
            return;
        }
        // Joins the end of the list, behind things that have waited longer. Removal from the
        // active set waits for the flush.
        _allObjectsInactive.Add(objChangedStatus_);
        if (!_allObjRemoveFromActive.Add(objChangedStatus_))
            World.Log.Error("[Pool] OnChangeActive obj is already in removeFromActive list: " + objChangedStatus_ + " me: " + this);
    }

    public void DoUpdate()
    {
        // Drops things released since the last update, so they are not updated again.
        FlushRemovals();
        if (isUpdateAllActive)
        {
            // A snapshot, so that things may take others out or put themselves back while they update.
            var count = _allObjectsActive.Count;
            _allObjectsActive.CopyTo(_updating);
            // A thing released by another during this loop still gets its turn, and one handed out
            // meanwhile is first updated in the next call.
            for (var i = 0; i < count; i++) _updating[i].DoUpdate();
            // Clears the used places so that the buffer holds no references between updates.
            Array.Clear(_updating, 0, count);
        }
        FlushRemovals();
        if (_cullingManager is not null && isUpdateCullingEachFrame) _cullingManager.UpdateCullingGroup();
    }

    public void ResetAllToInactive()
    {
        // With three things in the set, one of them already released, the list gains two; adding
        // the third again would let it be handed out twice. Passing isFromPool as true keeps
        // OnChangeActive from changing the collections during the loop.
        foreach (var thing in _allObjectsActive)
        {
            thing.SetActive(false, isFromPool: true);
            // Released since the last flush: already in the inactive list.
            if (!_allObjRemoveFromActive.Contains(thing)) _allObjectsInactive.Add(thing);
        }
        _allObjectsActive.Clear();
        _allObjRemoveFromActive.Clear();
        // Frees all slots at once; each thing takes a new one when next handed out.
        _cullingManager?.Reset();
    }

    public void Dispose()
    {
        // Forgets the things without destroying them: the copies remain children of this pool's
        // object, and the culling object alone is destroyed.
        _allObjectsActive.Clear();
        _allObjRemoveFromActive.Clear();
        _allObjectsInactive.Clear();
        _nbElemsInPool = 0;
        if (_cullingManager is not null) World.Destroy(_cullingManager.GameObject);
        _cullingManager = null;
    }

    public string InfoEditor
    {
        get
        {
            if (!_isInit) return "#Active: pool not init / " + NbElementsMax + "\n" + "All Active Objects: pool not init";
            var text = new StringBuilder("#Active: ").Append(_allObjectsActive.Count).Append(" / ").Append(NbElementsMax).Append('\n').Append("All Active Objects: ");
            foreach (var thing in _allObjectsActive) text.Append(thing.Name).Append(' ');
            return text.ToString();
        }
    }

    public override string ToString() => "[Pool] " + _name + " #active/#max: " + _allObjectsActive.Count + " / " + _nbElemsInPool + " at: " + Path;

    protected override void Start()
    {
        // Registration waits for Start, while Init may already have run from Create. Without a hub
        // the pool is not registered and an error is logged.
        if (CoreGameManager.InstanceIn(World) is { } hub) hub.CoreData.RegisterPool(this);
        else World.Log.Error("[Pool] Awake must be AFTER CoreGameManager Awake, see Settings->Script Execution Order");
    }

    /// <summary>
    /// The hub's options come first, then the global ones; with neither, the comparison with true
    /// fails and the pool counts as in development.
    /// </summary>
    private bool IsDevelopment => (_game?.GameOptions ?? Options.Current)?.isRelease != true;

    /// <summary>A thing handed out again before the flush must not be flushed out of the active set.</summary>
    private void TakeOut(BaseThing thing)
    {
        _allObjRemoveFromActive.Remove(thing);
        _allObjectsActive.Add(thing);
    }

    private void FlushRemovals()
    {
        if (_allObjRemoveFromActive.Count == 0) return;
        // Harmless for a thing no longer in the set, as Remove then does nothing.
        foreach (var thing in _allObjRemoveFromActive) _allObjectsActive.Remove(thing);
        _allObjRemoveFromActive.Clear();
    }
}
