using System.Numerics;

namespace Engine;

/// <summary>
/// The render components that are active and enabled, in the order they became so, for the window to
/// draw; and the per-frame work of rendering that needs no window: particle simulation and culling.
/// </summary>
public sealed class RenderWorld
{
    private const int InitialCapacity = 256;

    private readonly List<Renderer> _renderers = new(InitialCapacity);
    private readonly List<Camera> _cameras = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<ParticleSystem> _particleSystems = new(InitialCapacity);
    private readonly List<Projector> _projectors = new(InitialCapacity);
    private readonly List<WorldText> _texts = new(InitialCapacity);
    private readonly List<CullingGroup> _cullingGroups = [];
    private readonly Plane[] _planes = new Plane[Frustum.PlaneCount];

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<DirectionalLight> Lights => _lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;
    public IReadOnlyList<Projector> Projectors => _projectors;
    public IReadOnlyList<WorldText> Texts => _texts;

    /// <summary>The share of their particles that systems emit, 1 for all; a calmer picture asks for fewer.</summary>
    public float ParticleShare { get; set; } = 1f;

    /// <summary>
    /// Whether anything draws this world (a window, a drawer). What is only ever seen, such as the sway of a
    /// rope, is worked out only then: a headless run skips it and plays the same.
    /// </summary>
    public bool IsShown { get; set; }

    /// <summary>Height of the ground that blob shadows fall on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Particles draw from their own numbers so that effects never shift the game's random draws.</summary>
    internal EngineRandom ParticleRandom { get; } = new(0x5EED);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
                if (_cameras[i].GameObject.CompareTag(Camera.MainCameraTag)) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Once a frame before drawing: particles move, then every enabled culling group is tested.</summary>
    internal void Tick(Clock time)
    {
        for (var i = 0; i < _particleSystems.Count; i++) _particleSystems[i].Simulate(time);
        for (var i = 0; i < _cullingGroups.Count; i++)
        {
            var group = _cullingGroups[i];
            if (!group.Enabled || (group.TargetCamera ?? MainCamera) is not { } camera) continue;
            camera.CalculateFrustumPlanes(_planes);
            group.Cull(_planes);
        }
    }

    internal void Add(Renderer renderer) => _renderers.Add(renderer);
    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);
    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(DirectionalLight light) => _lights.Add(light);
    internal void Remove(DirectionalLight light) => _lights.Remove(light);
    internal void Add(ParticleSystem system) => _particleSystems.Add(system);
    internal void Remove(ParticleSystem system) => _particleSystems.Remove(system);
    internal void Add(Projector projector) => _projectors.Add(projector);
    internal void Remove(Projector projector) => _projectors.Remove(projector);
    internal void Add(WorldText text) => _texts.Add(text);
    internal void Remove(WorldText text) => _texts.Remove(text);
    internal void Add(CullingGroup group) => _cullingGroups.Add(group);
    internal void Remove(CullingGroup group) => _cullingGroups.Remove(group);
}
