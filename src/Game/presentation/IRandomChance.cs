namespace Core;

/// <summary>Something drawn at random by weight: the higher <see cref="RandomChance"/>, the likelier.</summary>
public interface IRandomChance
{
    float RandomChance { get; }
}
