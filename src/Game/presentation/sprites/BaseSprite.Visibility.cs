/*
 * Switches the game objects of a sprite's parts on and off, with _isVisible as the guard that
 * makes a second Hide or Show in a row return false and do nothing. Hide can first take a snapshot
 * through SaveInitialVisibility; Show replays the snapshot if there is one and otherwise turns all
 * parts on. Each flag array pairs by index with a part array of the class, so those arrays must
 * not grow or be reordered after a snapshot.
 */
using Engine;

namespace Core;

/// <summary>
/// Hiding and showing as a whole. A remembering hide saves which parts were on, once, so that showing
/// again leaves off what the designer had off.
/// </summary>
public partial class BaseSprite
{
    /// <summary>
    /// Starts true, so a Show before the first Hide returns false and leaves the parts as they are.
    /// </summary>
    private bool _isVisible = true;
    private bool _hasSavedInitialVisibility;
    private bool[] _allVisibilityFront = [];
    private bool[] _allVisibilityBack = [];
    private bool[] _allVisibilityText = [];
    private bool[] _allVisibilityParticless = [];

    public override bool IsVisible => _isVisible;

    public override bool Hide(bool isNeedRememberAlreadyHidden_)
    {
        if (!_isVisible) return false;
        // Must run before the parts go off, or the snapshot would hold only false. A later
        // remembering hide keeps the first snapshot, so a part switched off since then comes back
        // on at the next Show.
        if (isNeedRememberAlreadyHidden_ && !_hasSavedInitialVisibility) SaveInitialVisibility();
        SetAllActive(allSpriteRendererFront, false);
        SetAllActive(allSpriteRendererBack, false);
        SetAllActive(allText, false);
        foreach (var particles in allParticleSystem)
        {
            particles.GameObject.SetActive(false);
            particles.Stop();
        }
        _isVisible = false;
        return true;
    }

    public override bool Show()
    {
        if (_isVisible) return false;
        if (_hasSavedInitialVisibility)
        {
            Restore(allSpriteRendererFront, _allVisibilityFront);
            Restore(allSpriteRendererBack, _allVisibilityBack);
            Restore(allText, _allVisibilityText);
            for (var i = 0; i < allParticleSystem.Length; i++) SetPlaying(allParticleSystem[i], _allVisibilityParticless[i]);
        }
        else
        {
            SetAllActive(allSpriteRendererFront, true);
            SetAllActive(allSpriteRendererBack, true);
            SetAllActive(allText, true);
            foreach (var particles in allParticleSystem) SetPlaying(particles, true);
        }
        _isVisible = true;
        return true;
    }

    /// <summary>
    /// Replaces an earlier snapshot when called directly. Call it while the sprite is shown: taken
    /// after a Hide it records the parts as off, and Show would bring nothing back.
    /// </summary>
    public void SaveInitialVisibility()
    {
        _allVisibilityFront = ActiveFlags(allSpriteRendererFront);
        _allVisibilityBack = ActiveFlags(allSpriteRendererBack);
        _allVisibilityText = ActiveFlags(allText);
        _allVisibilityParticless = new bool[allParticleSystem.Length];
        // Particles are judged by emission, not by their active flag, so a system that is active
        // but not emitting here comes back inactive.
        for (var i = 0; i < allParticleSystem.Length; i++) _allVisibilityParticless[i] = allParticleSystem[i].IsEmitting;
        _hasSavedInitialVisibility = true;
    }

    private static void SetPlaying(ParticleSystem particles, bool isPlaying)
    {
        particles.GameObject.SetActive(isPlaying);
        if (isPlaying) particles.Play();
        else particles.Stop();
    }

    private static bool[] ActiveFlags(Component[] parts)
    {
        var flags = new bool[parts.Length];
        for (var i = 0; i < parts.Length; i++) flags[i] = parts[i].GameObject.ActiveSelf;
        return flags;
    }

    private static void Restore(Component[] parts, bool[] flags)
    {
        for (var i = 0; i < parts.Length; i++) parts[i].GameObject.SetActive(flags[i]);
    }

    private static void SetAllActive(Component[] parts, bool isActive)
    {
        foreach (var part in parts) part.GameObject.SetActive(isActive);
    }
}
