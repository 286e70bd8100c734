/*
 * Restarts the particle system on the same object from an endless routine begun in Start, with the
 * first burst at once and another after each interval.
 */
using Engine;

namespace Desktop.Scenes.Demo;

/// <summary>Fires its particle system's burst again every few seconds.</summary>
internal sealed class RepeatingBurst : Component
{
    public float Interval { get; set; } = 2f;

    protected override void Start() => StartRoutine(Bursts());

    private System.Collections.IEnumerator Bursts()
    {
        var particles = GetComponent<ParticleSystem>()!;
        // Interval is read once here, so changing it after the routine has begun has no effect.
        var wait = new WaitForSeconds(Interval);
        while (true)
        {
            particles.Stop();
            particles.Play();
            yield return wait;
        }
    }
}
