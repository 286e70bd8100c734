namespace Core;

/// <summary>Base of the designer's settings records; a record whose <see cref="IsInGame"/> is false is switched off.</summary>
public class BaseDataSettings
{
    public bool IsInGame = true;
}
