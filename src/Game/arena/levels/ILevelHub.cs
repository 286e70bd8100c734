/// <summary>What choosing and generating levels needs from the hub: the level number and its seeded draws.</summary>
public interface ILevelHub
{
    /// <summary>The level number being played, from 1.</summary>
    int RealLevel { get; }

    /// <summary>An integer in [min, max); min itself when the range is empty.</summary>
    int RandomRange(int min, int max);

    /// <summary>A float in [min, max], both ends included.</summary>
    float RandomRange(float min, float max);
}
