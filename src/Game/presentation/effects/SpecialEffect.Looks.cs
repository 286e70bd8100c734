using System.Numerics;
using Engine;

namespace Core;

/// <summary>What callers may change on a running effect: its parts' colours and sizes, where it sits, its particles.</summary>
public partial class SpecialEffect
{
    public const string EmissionColorId = "_EmissionColor";

    public void setProjectorSizeColor(float size, Color newColor)
    {
        foreach (var projector in allProjectors)
        {
            projector.OrthographicSize = size;
            projector.Material.Color = newColor;
            projector.FarClipPlane = size * 3f;
        }
    }

    public void setProjectorTex(Texture tex)
    {
        foreach (var projector in allProjectors) projector.Material.MainTexture = tex;
    }

    /// <summary>Our materials have one colour and one glow: <see cref="EmissionColorId"/> names the glow, any other id the colour.</summary>
    public void setMaterialColor(string shaderColorId, Color newColor)
    {
        foreach (var renderer in allMeshRenderers)
        {
            if (shaderColorId == EmissionColorId) renderer.Material.EmissionColor = newColor;
            else renderer.Material.Color = newColor;
        }
    }

    public void AnchorToTsfm(Transform tsfmParent_, bool keepPosRotScale)
    {
        Transform.SetParent(tsfmParent_);
        if (keepPosRotScale) return;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public void FollowTsfmNoAnchor(Transform tsfmToFollow_) => _tsfmToFollow = tsfmToFollow_;

    /// <summary>One particle of the single system at each position; the buffer is made once, at the system's size.</summary>
    public void SetParticlePosition(ReadOnlySpan<Vector3> allPos)
    {
        if (PartSystem is not { } system) return;
        if (m_Particles is null || m_Particles.Length < system.MaxParticles) m_Particles = new Particle[system.MaxParticles];
        var before = system.ParticleCount;
        system.Emit(allPos.Length);
        var count = system.GetParticles(m_Particles);
        for (var i = before; i < count; i++) m_Particles[i].Position = allPos[i - before];
        system.SetParticles(m_Particles, count);
    }

    public void SetParticleStartColor(Color col_)
    {
        foreach (var particles in particlesNow) particles.StartColor = col_;
    }
}
