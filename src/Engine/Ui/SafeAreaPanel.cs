namespace Engine.Ui;

/// <summary>Keeps its rectangle on the screen's safe area, clear of notches and rounded corners.</summary>
public sealed class SafeAreaPanel : Component, IUpdate
{
    public void Update()
    {
        if (GetComponent<RectTransform>() is not { Canvas: { } canvas } rect) return;
        (rect.AnchorMin, rect.AnchorMax) = canvas.SafeAreaAnchors;
        rect.AnchoredPosition = default;
        rect.SizeDelta = default;
    }
}
