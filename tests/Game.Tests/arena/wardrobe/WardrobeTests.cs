/*
 * Drives the wardrobe through its screen and compares three views of a look: the wardrobe's own
 * state, the character's visible hat or colour, and the saved values. The screen tests share the
 * FlowWorld built for each test, with the coin balance held in a static game stat that Hold
 * overwrites and Held reads. Selecting only tries a look on; Act buys it when the coins suffice,
 * and Close leaves the character in what it wears. The last test needs no screen and checks a
 * wardrobe's content directly.
 */
using Core;
using Game.Tests.Arena.Flow;
using Game.Tests.core;

namespace Game.Tests.Arena.Wardrobes;

/// <summary>The wardrobe from the start screen: looks tried on the player's character, bought with the coins held, worn and kept.</summary>
[Collection(HubCollection.Name)]
public class WardrobeTests
{
    private readonly FlowWorld _flow = new(level: 2);

    private WardrobeScreen Screen => _flow.Game.WardrobeScreen;
    private Wardrobe Wardrobe => Screen.Wardrobe;
    private Engine.Color BodyColour => _flow.InGame[0].CharacterBehavior._rend.Material.Color;

    /// <summary>
    /// Gives the position in Items, which also indexes Hats and is what Select, IsOwned and IsWorn
    /// take. An unknown id gives -1, which then fails as an index.
    /// </summary>
    private int Item(string id) => Wardrobe.Items.ToList().FindIndex(item => item.Id == id);

    private static void Hold(int coins) => InfoGamestat.SetNewValuePersistent(EnumGamestatTypeStd.SoftCurrency, coins);

    private static int Held => (int)InfoGamestat.GetValueCurrentPersistent(EnumGamestatTypeStd.SoftCurrency);

    [Fact]
    public void A_look_is_tried_on_before_it_is_bought_and_taken_off_again_when_leaving_unbought()
    {
        // Read before the wardrobe opens, as trying on a skin changes this same material colour;
        // it is the value that closing must bring back.
        var own = BodyColour;
        _flow.Hub.UIManager.CanvasManager.OpenWardrobe();
        Assert.True(Screen.IsOpen);
        Assert.False(_flow.Hub.UIManager.CanvasManager.StartObjectSpawned!.ActiveSelf);
        Assert.True(_flow.Game.cam.IsCloseUp);

        var hat = Item("top-hat");
        Screen.Select(hat);
        Assert.True(Wardrobe.Hats[hat]!.ActiveSelf, "the chosen hat is not on the character");
        var skin = Item("golden-skin");
        Screen.Select(skin);
        Assert.Equal(Wardrobe.Items[skin].Color, BodyColour);
        Assert.False(Wardrobe.Hats[hat]!.ActiveSelf, "a hat tried before stays on");

        Screen.Close();
        Assert.Equal(own, BodyColour);
        // Entries of Hats can be null, and a null one counts as not shown.
        Assert.All(Wardrobe.Hats, h => Assert.False(h?.ActiveSelf ?? false));
        Assert.True(_flow.Hub.UIManager.CanvasManager.StartObjectSpawned!.ActiveSelf);
        Assert.False(_flow.Game.cam.IsCloseUp);
    }

    [Fact]
    public void Coins_buy_a_look_through_the_wallet_which_reports_the_spend_and_the_worn_look_is_saved()
    {
        // Development builds keep saves in memory only; a shipped build stores them.
        var options = Options.Current!;
        // The options are reached through a static, so the old value is put back in the finally
        // block; otherwise a failed assertion would leave saving switched on for later tests.
        var stored = options.isUseSaveManager;
        options.isUseSaveManager = true;
        try
        {
            BuyAndWear();
        }
        finally
        {
            options.isUseSaveManager = stored;
        }
    }

    private void BuyAndWear()
    {
        var hat = Item("chef-hat");
        var price = Wardrobe.Items[hat].Price;
        _flow.Hub.UIManager.CanvasManager.OpenWardrobe();
        Screen.Select(hat);

        // One coin short: Act must neither hand over the hat nor touch the balance.
        Hold(price - 1);
        Screen.Act();
        Assert.False(Wardrobe.IsOwned(hat));
        Assert.Equal(price - 1, Held);

        // Five coins above the price, so exactly 5 must be left; this shows that the price was
        // taken once and the rest kept.
        Hold(price + 5);
        Screen.Act();
        Assert.True(Wardrobe.IsWorn(hat));
        Assert.Equal(5, Held);
        Assert.Contains("resource_spent", _flow.Events.Calls);
        // The default of 0 is returned when the key is missing, so reading 2 proves that a value
        // was stored for the worn hat.
        Assert.Equal(2, _flow.Arena.World.Prefs.GetInt(Wardrobe.SaveKeyPrefix + "chef-hat", 0));

        // A second hat bought replaces the first, which stays owned; both are read back from the saves.
        var other = Item("beanie");
        // Hold replaces the balance rather than adding to it, so the 5 coins left from the first
        // purchase play no part.
        Hold(Wardrobe.Items[other].Price);
        Screen.Select(other);
        Screen.Act();
        Screen.Close();
        Assert.True(Wardrobe.Hats[other]!.ActiveSelf);
        Assert.False(Wardrobe.Hats[hat]!.ActiveSelf);
        // Initialising again makes the wardrobe take its state from the save manager, so the
        // checks below test what was stored and not what was left in memory.
        Wardrobe.Init(_flow.Hub.SaveManager, _flow.Hub.CurrencyManager);
        Assert.True(Wardrobe.IsWorn(other));
        Assert.True(Wardrobe.IsOwned(hat) && !Wardrobe.IsWorn(hat));

        // Worn into the next level.
        _flow.Hub.OnNewGame();
        _flow.Host.RunFrame();
        Assert.True(Wardrobe.Hats[other]!.ActiveSelf);
    }

    [Theory]
    [InlineData("seven looks", "items")]
    [InlineData("a repeated id", "items[1] (look0)")]
    [InlineData("a negative price", "items[2] (look2) price")]
    [InlineData("a hat of no shape", "items[3] (look3) parts")]
    public void A_broken_wardrobe_is_named_with_the_look_at_fault(string fault, string field)
    {
        // Nine looks form the starting list, and each case breaks one thing in it, so the reported
        // field can only come from that change.
        var items = Enumerable.Range(0, 9).Select(i => new WardrobeItem
        {
            Id = "look" + i, Kind = WardrobeKind.Skin, Price = 10, Color = Engine.Color.White,
        }).ToList();
        switch (fault)
        {
            // Removes the looks at 7 and 8, leaving seven; the fault lies in the list as a whole,
            // so the field is "items" without an index.
            case "seven looks": items.RemoveRange(7, 2); break;
            case "a repeated id": items[1] = items[1] with { Id = "look0" }; break;
            case "a negative price": items[2] = items[2] with { Price = -1 }; break;
            // Only the kind changes, so the look becomes a hat that has no parts set.
            case "a hat of no shape": items[3] = items[3] with { Kind = WardrobeKind.Hat }; break;
        }
        var e = Assert.Throws<Engine.ContentException>(() => new WardrobeContent { Items = items }.Check(WardrobeContent.File));
        Assert.Equal(field, e.Field);
    }
}
