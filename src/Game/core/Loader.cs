using System.Collections;
using Engine;

namespace Core;

public enum EnumLoadingType
{
    LoadAtInit = 0,
}

/// <summary>The hub's start-up progress counter; while it is loading the hub's per-frame update waits.</summary>
public sealed class Loader : Component
{
    private bool _isLoading = true;
    private CoreGameManager? _game;
    private float _nbSteps;
    private float _currentStep;
    private EnumLoadingType _loadingType;

    public bool IsLoading => _isLoading;
    public float Progress => _nbSteps == 0f ? 0f : _currentStep / _nbSteps;
    public EnumLoadingType LoadingType => _loadingType;

    public void Init(CoreGameManager game_) => _game = game_;

    /// <param name="txtOptional">Accepted for the designer's reading; not shown.</param>
    public IEnumerator StartLoading(int nbSteps, string txtOptional, EnumLoadingType loadType)
    {
        _nbSteps = nbSteps;
        _currentStep = 0f;
        _isLoading = true;
        _loadingType = loadType;
        yield return null;
    }

    /// <param name="txtOptional">Accepted for the designer's reading; not shown.</param>
    public IEnumerator UpdateLoadingOneStep(string txtOptional)
    {
        _currentStep++;
        yield return null;
    }

    public void EndLoading()
    {
        if (!_isLoading)
        {
            World.Log.Error("[Loader] EndLoading but not loading...!!");
            return;
        }
        _isLoading = false;
        _currentStep++;
    }
}
