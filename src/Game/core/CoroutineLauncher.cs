using System.Collections;
using Engine;

namespace Tarn.Core;

/// <summary>Runs the telemetry kit's timed routines on a component that lives as long as the game.</summary>
public interface CoroutineLauncher
{
    Routine StartCoroutineTask(IEnumerator coroutineToStart);

    void StopCoroutineTask(Routine coroutineToStop);
}
