namespace Core;

/// <summary>Timed stops and returns: delayed calls while the effect is in the scene, else when it is next enabled.</summary>
public partial class SpecialEffect
{
    public virtual void AskStop(float timeToWaitSecs)
    {
        if (timeToWaitSecs <= 0f)
        {
            StopFinal();
            return;
        }
        isWantedStop = true;
        if (GameObject.ActiveInHierarchy) Invoke(nameof(StopFinal), timeToWaitSecs);
    }

    public virtual void StopFinal()
    {
        foreach (var particles in particlesNow) particles.Stop();
        isWantedStop = false;
    }

    public virtual void AskDestroy(float timeToWaitSecs)
    {
        if (!IsAlive) return;
        isWantedDestroy = true;
        if (!GameObject.ActiveInHierarchy) return;
        if (timeToWaitSecs > 0f) Invoke(nameof(DestroyFinal), timeToWaitSecs);
        else DestroyFinal();
    }

    public virtual void DestroyFinal()
    {
        if (!IsAlive) return;
        IsAlive = false;
        isWantedDestroy = false;
        _isReadyToRestart = true;
        if (_tsfmParentInit is not null) Transform.SetParent(_tsfmParentInit);
        SetActive(false, isFromPool: false);
    }

    /// <summary>
    /// Taken back by its pool (the reset of a new game): the effect is over, so a stop or return still
    /// pending must not fire on it, nor on whoever is handed it next.
    /// </summary>
    public override void SetActive(bool isActive_, bool isFromPool)
    {
        base.SetActive(isActive_, isFromPool);
        if (isActive_ || !isFromPool) return;
        CancelPending();
        IsAlive = false;
        _isReadyToRestart = true;
        if (_tsfmParentInit is not null) Transform.SetParent(_tsfmParentInit);
    }

    protected override void OnEnable()
    {
        if (isWantedDestroy) DestroyFinal();
        if (isWantedStop) StopFinal();
    }

    private void CancelPending()
    {
        CancelInvoke(nameof(StopFinal));
        CancelInvoke(nameof(DestroyFinal));
        isWantedStop = false;
        isWantedDestroy = false;
    }
}
