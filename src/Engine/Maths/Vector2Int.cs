namespace Engine;

/// <summary>A pair of integers: grid sizes and tile coordinates.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator *(Vector2Int v, int factor) => new(v.X * factor, v.Y * factor);
}
