using System.Numerics;
using Desktop.Ui;
using Engine;
using Engine.Ui;
using Raylib_cs;

namespace Desktop.Tests.Ui;

public sealed class UiShapeTests
{
    // A screen layer is drawn again only where its shapes' looks changed: a field left out of the look would
    // leave the old drawing on the screen when only that field changed, as the timer's digits do every second.
    [Fact]
    public void Changing_any_one_thing_a_shape_is_drawn_from_changes_its_look()
    {
        var text = new GameObject().AddComponent<Text>();
        text.Value = "00:50";
        var shape = new UiShape(UiShapeKind.Glyphs, new Rectangle(1, 2, 3, 4), 5f, 6f, new Vector2(7, 8), new Raylib_cs.Color(9, 10, 11, 12),
            new Texture2D { Id = 13 }, new Rectangle(14, 15, 16, 17), 18, text, 0, 5);
        var other = new GameObject().AddComponent<Text>();
        other.Value = "00:49";

        UiShape[] changed =
        [
            shape with { Kind = UiShapeKind.Box },
            shape with { Area = new Rectangle(1, 2, 3, 5) },
            shape with { Area = new Rectangle(0, 2, 3, 4) },
            shape with { A = 5.5f },
            shape with { B = 6.5f },
            shape with { Point = new Vector2(7, 9) },
            shape with { Color = new Raylib_cs.Color(9, 10, 11, 13) },
            shape with { Color = new Raylib_cs.Color(8, 10, 11, 12) },
            shape with { Picture = new Texture2D { Id = 14 } },
            shape with { Source = new Rectangle(14, 15, 16, -17) },
            shape with { Version = 19 },
            shape with { Text = other },
            shape with { Length = 4 },
        ];

        var look = shape.Look();
        Assert.Equal(look, (shape with { Text = text }).Look());
        Assert.All(changed, c => Assert.NotEqual(look, c.Look()));
    }
}
