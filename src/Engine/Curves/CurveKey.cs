namespace Engine;

/// <summary>One key of a curve; a tangent left out is made smooth from the neighbouring keys.</summary>
public readonly record struct CurveKey(float Time, float Value, float? InTangent = null, float? OutTangent = null);
