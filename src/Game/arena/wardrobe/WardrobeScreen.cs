using Core;
using CustomGame;
using Engine;
using Engine.Ui;

/// <summary>
/// The wardrobe, opened from the start screen: a look chosen from the grid is tried on the player's
/// character, which the camera closes in on; the one button buys it, wears it, or says it is worn.
/// </summary>
public sealed class WardrobeScreen : Component
{
    public Wardrobe Wardrobe = null!;
    public GameObject Root = null!;
    public Image[] ItemFrames = [];
    public Text[] ItemPrices = [];
    public Image ActionFace = null!;
    public Text ActionText = null!;
    public Text CoinsText = null!;
    public Color FrameColor, SelectedColor, ActionColor, DisabledColor;

    private CoreGameManager _hub = null!;
    private int _selected;

    public bool IsOpen => Root.ActiveSelf;
    public int Selected => _selected;

    public void Init(CoreGameManager hub)
    {
        _hub = hub;
        hub.UIManager.CanvasManager.OnOpenWardrobe = Open;
        // Written in the player's language, known by now; the buy button's text follows the choice instead.
        var texts = new List<LocalizedText>();
        Root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts)
            if (text.Enabled) text.Apply();
        Root.SetActive(false);
    }

    public void Open()
    {
        if (!_hub.UIManager.IsShowingStartScreen) return;
        _hub.UIManager.CanvasManager.StartObjectSpawned?.SetActive(false);
        Root.SetActive(true);
        if (GameManager.Instance is { } game) game.cam.IsCloseUp = true;
        var worn = 0;
        for (var i = 0; i < Wardrobe.Items.Count; i++)
            if (Wardrobe.IsWorn(i)) worn = i;
        Select(worn);
    }

    public void Close()
    {
        Wardrobe.ShowWorn();
        Root.SetActive(false);
        if (GameManager.Instance is { } game) game.cam.IsCloseUp = false;
        if (_hub.UIManager.IsShowingStartScreen) _hub.UIManager.CanvasManager.StartObjectSpawned?.SetActive(true);
    }

    public void Select(int item)
    {
        _selected = item;
        Wardrobe.TryOn(item);
        Refresh();
    }

    /// <summary>The one button: buy, or wear what is owned.</summary>
    public void Act()
    {
        Wardrobe.BuyOrWear(_selected);
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < ItemFrames.Length; i++)
        {
            ItemFrames[i].Color = i == _selected ? SelectedColor : FrameColor;
            ItemPrices[i].Value = Wardrobe.IsWorn(i) ? InfoText.GetTextLocalizedFrom(EnumTextType.Wardrobe_Worn)
                : Wardrobe.IsOwned(i) ? InfoText.GetTextLocalizedFrom(EnumTextType.Wardrobe_Wear)
                : HudCounter.TextOf(Wardrobe.Items[i].Price);
        }
        var item = Wardrobe.Items[_selected];
        ActionText.Value = Wardrobe.IsWorn(_selected) ? InfoText.GetTextLocalizedFrom(EnumTextType.Wardrobe_Worn)
            : Wardrobe.IsOwned(_selected) ? InfoText.GetTextLocalizedFrom(EnumTextType.Wardrobe_Wear)
            : InfoText.GetTextLocalizedFrom(EnumTextType.Wardrobe_Buy) + " " + HudCounter.TextOf(item.Price);
        var usable = Wardrobe.IsOwned(_selected) ? !Wardrobe.IsWorn(_selected) : Wardrobe.CanAfford(_selected);
        ActionFace.Color = usable ? ActionColor : DisabledColor;
        CoinsText.Value = HudCounter.TextOf(InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.SoftCurrency));
    }
}
