namespace Engine.Ui;

/// <summary>What the canvas groups above an element allow, combined.</summary>
internal readonly record struct UiGroups(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly UiGroups None = new(1f, true, true);

    /// <summary>Combines every group from the element up to its canvas.</summary>
    public static UiGroups Of(Transform element)
    {
        var groups = None;
        for (var t = element; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } g) groups = groups.Under(g);
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return groups;
    }

    public UiGroups Under(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);

    /// <summary>The pointer passes through a hidden or non-blocking part of the UI.</summary>
    public bool CatchesPointer => BlocksRaycasts && Alpha > 0f;
}
