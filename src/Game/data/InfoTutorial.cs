using Engine;

namespace Core;

/// <summary>One tutorial pop-up: a picture, a text, and how urgently it should be shown.</summary>
public sealed class InfoTutorial : IComparable<InfoTutorial>
{
    public AssetPathLink assetPopup = new();
    public TypeOfText textDesc = new();
    public bool isTextFullScreen;
    [System.Text.Json.Serialization.JsonIgnore] public GameObject? objToShowOutsidePopup;
    public int PriorityHelp;
    [System.Text.Json.Serialization.JsonIgnore] public bool isDone;

    public int CompareTo(InfoTutorial? iTutoOther) => PriorityHelp - (iTutoOther?.PriorityHelp ?? 0);
}
