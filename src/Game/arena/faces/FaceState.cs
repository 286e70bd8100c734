/// <summary>The faces a character's body shows.</summary>
public enum FaceState
{
    Normal = 0,
    Eating = 1,
    Hurt = 2,
}
