/*
 * Runs the life of a reusable effect. The parameterless Init records the home parent once; the
 * placing Init, or Restart, then begins each use by clearing old delayed calls, moving the object,
 * playing its particles and choosing how it ends. It ends either by timed AskStop and AskDestroy
 * calls, or by DoUpdate noticing that sound and particles are over. Both ways go through
 * DestroyFinal, which clears IsAlive, marks the effect ready to restart and gives it back to its
 * home parent.
 */
using System.Numerics;
using Engine;

namespace Core;

/// <summary>
/// A pooled visual effect: placed and started by the effect service, it stops emitting and goes back to
/// its pool by itself, after its delays or, when finishing by itself, once its particles and sound are over.
/// </summary>
public partial class SpecialEffect : BaseThing
{
    public Projector[] allProjectors = [];
    public ParticleSystem[] particlesNow = [];
    public MeshRenderer[] allMeshRenderers = [];
    public SoundSettings? sound1;
    public ShakeSettings? shake;
    public bool isUI;
    public bool isAutoDestroy = true;
    public float timeToStopSecs = -1f;
    public float timeToDestroySec = -1f;
    protected bool _useAutoDestroy;
    protected Transform? _tsfmToFollow;
    protected bool _isReadyToRestart;
    private Particle[]? m_Particles;
    public float timeAlive;
    public bool IsAlive = true;
    /// <summary>
    /// Stop delay of the current use, in seconds; 0.5 s alive out of 2 gives a FlightTime of 0.25.
    /// It is negative while the effect finishes by itself, and FlightTime is then 1.
    /// </summary>
    protected float _timeStop;
    protected Vector3 _posInit;
    public bool isWantedDestroy;
    public bool isWantedStop;
    /// <summary>
    /// Placing and anchoring change the parent, so the return to the pool needs this one to put the
    /// object back.
    /// </summary>
    private Transform? _tsfmParentInit;

    public bool IsReadyToRestart => _isReadyToRestart;

    /// <summary>The single particle system; null (and a log line) when the effect does not have exactly one.</summary>
    public ParticleSystem? PartSystem
    {
        get
        {
            if (particlesNow.Length == 1) return particlesNow[0];
            World.Log.Error("[SpecialEffect] PartSystem but no particles!");
            return null;
        }
    }

    public override void Init()
    {
        base.Init();
        _tsfmParentInit = Transform.Parent;
    }

    public virtual void Init(Vector3 pos, Quaternion rot, bool isPlaySound, float timeToStop, float timeToDestroy)
    {
        // Must precede the rest: a delayed call left from the last use would end this one, and
        // OnEnable acts on the two wanted flags if the object is switched on below.
        CancelPending();
        _tsfmToFollow = null;
        Place(pos);
        Transform.Rotation = rot;
        if (HasWorldSpaceParticles())
        {
            GameObject.SetActive(false);
            GameObject.SetActive(true);
        }
        _isReadyToRestart = false;
        _posInit = pos;
        // Sets IsAlive, which has to happen before AskDestroy below, as that ignores an effect
        // that is not alive.
        PlayParticles();
        if (shake is not null) Hub?.cam.StartShake(shake);
        timeAlive = 0f;
        _timeStop = -1f;
        // One delay of 0 or more from the caller is enough to turn self-finishing off. With
        // timeToStop 2, timeToDestroy -1 and timeToDestroySec 3, the effect stops after 2 s and
        // returns after 3 s.
        _useAutoDestroy = isAutoDestroy && timeToStop < 0f && timeToDestroy < 0f;
        if (_useAutoDestroy) return;
        _timeStop = timeToStop >= 0f ? timeToStop : timeToStopSecs;
        if (_timeStop < 0f)
        {
            World.Log.Error("[SpecialEffect] Init not auto destroy but no time to stop! " + this);
            AskStop(-1f);
        }
        else AskStop(_timeStop);
        var destroyDelay = timeToDestroy >= 0f ? timeToDestroy : timeToDestroySec;
        // When both the caller's delay and the effect's own are negative, no return is scheduled
        // and the effect stays alive until someone asks for it.
        if (destroyDelay >= 0f) AskDestroy(destroyDelay);
    }

    public void Restart(Vector3 pos, Quaternion rot, bool isPlaySound, float timeToStop, float timeToDestroy) =>
        Init(pos, rot, isPlaySound, timeToStop, timeToDestroy);

    public override bool DoUpdate()
    {
        if (!IsAlive) return false;
        timeAlive += World.Time.DeltaTime;
        if (_tsfmToFollow is not null) Transform.Position = _tsfmToFollow.Position;
        // An effect with neither particles nor a playing sound ends at its first update. The
        // method still returns true on that frame, so subclasses check IsAlive again.
        if (_useAutoDestroy && !IsSoundPlaying() && !AreParticlesAlive())
        {
            StopFinal();
            DestroyFinal();
        }
        return true;
    }

    public void PlayParticles()
    {
        IsAlive = true;
        foreach (var particles in particlesNow) particles.Play();
    }

    public void Activate() => GameObject.SetActive(true);

    public void Deactivate() => GameObject.SetActive(false);

    public override string ToString() =>
        "[GFX] name: " + Name + " path: " + Transform.HierarchyPath + " IsReadyToRestart: " + _isReadyToRestart + " activeInHierarchy: " + GameObject.ActiveInHierarchy;

    protected CoreGameManager? Hub => CoreGameManager.InstanceIn(World);

    /// <summary>Share of the stop delay gone by; without a stop delay an effect shows its end state.</summary>
    protected float FlightTime => _timeStop > 0f ? timeAlive / _timeStop : 1f;

    /// <summary>The framework's shared ease-in curve at <paramref name="t"/>.</summary>
    protected float EaseIn(float t) => (Hub?.CurveManager ?? CurveManager.Instance)?.curveEaseInBasic.Evaluate(t) ?? t;

    private void Place(Vector3 pos)
    {
        // Without a parent to be found the effect stays where it hangs. The position is set after
        // the reparenting, so that it holds under the new parent.
        var parent = isUI ? Hub?.UIManager.canvasInteractive?.Transform : CoreData.Instance?.rootSpecialEffects?.Transform;
        if (parent is not null && Transform.Parent != parent) Transform.SetParent(parent);
        Transform.Position = pos;
        _pos = pos;
    }

    private bool HasWorldSpaceParticles()
    {
        foreach (var particles in particlesNow)
            if (particles.SimulateInWorldSpace) return true;
        return false;
    }

    private bool AreParticlesAlive()
    {
        foreach (var particles in particlesNow)
            if (particles.IsAlive) return true;
        return false;
    }

    private bool IsSoundPlaying() =>
        sound1 is { IsInGame: true } sound && !sound.TypeSound.IsNone() && sound.audio1 is { IsPlaying: true };
}
