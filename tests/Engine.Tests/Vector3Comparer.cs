using System.Numerics;

namespace Engine.Tests;

/// <summary>Vectors equal within a distance, for positions that come out of float arithmetic.</summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
