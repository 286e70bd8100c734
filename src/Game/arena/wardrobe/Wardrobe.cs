using System.Numerics;
using Core;
using Engine;
using ScriptsCore.Tools;

/// <summary>
/// The looks the player owns and wears, kept in the saves by item id (0 not owned, 1 owned, 2 worn).
/// A look is tried on the player's own character before it is bought; leaving the wardrobe puts the
/// worn looks back. Coins are spent through the wallet, which reports each spend.
/// </summary>
public sealed class Wardrobe : Component
{
    public const string SaveKeyPrefix = "Wardrobe_";
    private const int NotOwned = 0, Owned = 1, Worn = 2;

    public IReadOnlyList<WardrobeItem> Items = [];

    /// <summary>One hat object per item (none for a skin), hidden unless worn or tried on.</summary>
    public GameObject?[] Hats = [];

    public Renderer Body = null!;

    /// <summary>The character's own colour (or its colour-blind-safe one) when no skin is worn.</summary>
    public CharacterLook? Look;

    private SaveManager? _saves;
    private CurrencyManager _wallet = null!;
    private int[] _states = [];
    private Color _ownColour;

    public bool IsReady => _saves is not null;

    public void Init(SaveManager saves, CurrencyManager wallet)
    {
        (_saves, _wallet) = (saves, wallet);
        _ownColour = Body.Material.Color;
        _states = new int[Items.Count];
        for (var i = 0; i < Items.Count; i++) _states[i] = saves.Load(SaveKeyPrefix + Items[i].Id, NotOwned);
        ShowWorn();
    }

    public bool IsOwned(int item) => _states[item] != NotOwned;

    public bool IsWorn(int item) => _states[item] == Worn;

    public bool CanAfford(int item) => _wallet.GetSoftCurrency() >= Items[item].Price;

    /// <summary>Shows <paramref name="item"/> on the character in place of the worn look of its kind.</summary>
    public void TryOn(int item)
    {
        ShowWorn();
        var kind = Items[item].Kind;
        for (var i = 0; i < Items.Count; i++)
            if (Items[i].Kind == kind) Show(i, i == item);
    }

    /// <summary>Buys the item if it is not owned and the coins suffice, then wears it. False when it could not be had.</summary>
    public bool BuyOrWear(int item)
    {
        if (!IsOwned(item))
        {
            if (!CanAfford(item)) return false;
            _wallet.SpendSoftCurrency(Items[item].Price, "wardrobe_" + Items[item].Id);
        }
        for (var i = 0; i < Items.Count; i++)
            if (Items[i].Kind == Items[item].Kind && _states[i] == Worn) Store(i, Owned);
        Store(item, Worn);
        ShowWorn();
        CoreData.Instance?.SaveAllToLocalSave();
        _saves!.ForceSave();
        return true;
    }

    /// <summary>Takes off whatever was only tried on.</summary>
    public void ShowWorn()
    {
        Body.Material.Color = Look?.Color ?? _ownColour;
        for (var i = 0; i < Items.Count; i++) Show(i, IsWorn(i));
    }

    private void Show(int item, bool show)
    {
        if (Hats[item] is { } hat) hat.SetActive(show);
        else if (show) Body.Material.Color = Items[item].Color;
    }

    private void Store(int item, int state)
    {
        _states[item] = state;
        _saves!.Save(SaveKeyPrefix + Items[item].Id, state);
    }

    /// <summary>The hat objects on <paramref name="head"/>, made at load: one shape group each.</summary>
    public static GameObject?[] BuildHats(IReadOnlyList<WardrobeItem> items, Transform head)
    {
        var hats = new GameObject?[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Kind != WardrobeKind.Hat) continue;
            var hat = new GameObject("Hat " + items[i].Id, head);
            hat.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
            hat.AddComponent<ShapeGroupRenderer>().Parts = FoodDressing.Parts(new FoodLook(items[i].Id, items[i].Parts), 1f, items[i].Color);
            hat.SetActive(false);
            hats[i] = hat;
        }
        return hats;
    }
}
