/*
 * Carries the list of looks and vets it in order, throwing a ContentException at the first broken
 * rule, so one run reports a single fault.
 */
using Engine;

/// <summary>The wardrobe's stock, checked at load.</summary>
public sealed class WardrobeContent : IContentChecked
{
    public const string File = "arena/wardrobe.json";
    public const int MinItems = 8;

    public required IReadOnlyList<WardrobeItem> Items { get; init; }

    public void Check(string file)
    {
        if (Items.Count < MinItems) throw new ContentException(file, "items", $"has {Items.Count} looks; the wardrobe offers at least {MinItems}");
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            var entry = $"items[{i}] ({item.Id})";
            if (item.Price < 0) throw new ContentException(file, $"{entry} price", $"is {item.Price}; a price cannot be negative");
            if (item.Kind == WardrobeKind.Hat && item.Parts.Count == 0) throw new ContentException(file, $"{entry} parts", "a hat needs at least one shape");
            // Wardrobe saves each look's state under its id, so twins would share one saved state.
            // Looking only at earlier entries names the later twin: items[3] if it repeats
            // items[1].
            for (var j = 0; j < i; j++)
                if (Items[j].Id == item.Id) throw new ContentException(file, entry, "this id is already in the wardrobe");
        }
    }
}
