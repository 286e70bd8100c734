namespace Core;

/// <summary>The control a tweakable row edits its field with.</summary>
public enum EnumTweakableInputType
{
    inputField = 0,
    toggleButton = 1,
    dropDown = 2,
}
