/*
 * Checks how TagSlots shares a fixed number of slots among tags. Take gets a key and a frame
 * number, returns a slot index and reports through its out argument whether the tag must be drawn
 * into that slot. Each test fills slots of its own and passes frame numbers that never go down,
 * since the age of a slot is judged by them.
 */
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class TagSlotsTests
{
    private static readonly TagKey Pip = new("+ Pickle Pip", 0x30C0B0, true, 30);

    [Fact]
    public void A_tag_keeps_its_slot_undrawn_across_frames_and_fades()
    {
        var slots = new TagSlots(4);
        var first = slots.Take(Pip, 1, out var drawnFirst);

        var again = slots.Take(Pip, 2, out var drawnAgain);
        // Concat builds an equal text in another string object, so a lookup that compared
        // references would draw again here.
        var copy = slots.Take(Pip with { Text = string.Concat("+ Pickle", " Pip") }, 3, out var drawnCopy);

        Assert.True(drawnFirst);
        Assert.Equal((first, false), (again, drawnAgain));
        Assert.Equal((first, false), (copy, drawnCopy));
    }

    [Theory]
    [InlineData("+ Pickle Pap", 0x30C0B0, true, 30)]  // renamed
    [InlineData("+ Pickle Pip", 0x30C0B1, true, 30)]  // another colour
    [InlineData("+ Pickle Pip", 0x30C0B0, false, 30)] // without its edge
    [InlineData("+ Pickle Pip", 0x30C0B0, true, 31)]  // a quarter of a pixel larger
    public void A_changed_tag_is_drawn_again(string text, int rgb, bool outline, int quarters)
    {
        var slots = new TagSlots(4);
        slots.Take(Pip, 1, out _);

        slots.Take(new TagKey(text, rgb, outline, quarters), 2, out var drawn);

        Assert.True(drawn);
    }

    [Fact]
    public void A_new_tag_takes_the_slot_unshown_the_longest_and_never_one_shown_in_the_same_frame()
    {
        var slots = new TagSlots(2);
        var gone = slots.Take(Pip with { Text = "Old one" }, 1, out _);
        var kept = slots.Take(Pip, 1, out _);
        slots.Take(Pip, 2, out _);

        // Both slots were filled in frame 1, but Pip was taken again in frame 2, so "Old one"
        // gives way.
        var taken = slots.Take(Pip with { Text = "New one" }, 2, out var drawn);
        var none = slots.Take(Pip with { Text = "One too many" }, 2, out var drawnNone);

        Assert.NotEqual(gone, kept);
        Assert.Equal((gone, true), (taken, drawn));
        Assert.Equal((-1, false), (none, drawnNone));
    }
}
