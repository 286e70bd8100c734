using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

/// <summary>The look shared by the screens: rounded cards and chunky buttons standing on a darker edge, bold labels with a soft drop.</summary>
internal static class ScreenStyle
{
    public const float CardCorner = 56f;
    public const float ButtonEdge = 14f;

    public static Color Darker(Color c, float by = 0.72f) => new(c.R * by, c.G * by, c.B * by, c.A);

    /// <summary>Puts the element's pivot at <paramref name="anchor"/> of its parent, moved by <paramref name="position"/>.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform Element(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position) =>
        Place(UiFactory.Element(parent, name, size), anchor, position);

    public static Image Panel(Transform parent, string name, Vector2 size, Color color, float corner, Vector2 anchor, Vector2 position)
    {
        var image = UiFactory.Panel(parent, name, size, color, corner);
        Place(image.RectTransform, anchor, position);
        return image;
    }

    /// <summary>A full-screen screen: a tinted backdrop that catches every touch, under its content.</summary>
    public static GameObject Screen(Transform parent, string name, Color backdrop)
    {
        var image = UiFactory.Panel(parent, name, Vector2.Zero, backdrop, 0f);
        image.RectTransform.FillParent();
        return image.GameObject;
    }

    /// <summary>A rounded card lifted off the screen by a soft shadow.</summary>
    public static Image Card(Transform parent, string name, Vector2 size, Color color, Vector2 anchor, Vector2 position)
    {
        var holder = Element(parent, name, size, anchor, position);
        var shadow = Panel(holder.Transform, "Shadow", size, Color.Black.WithAlpha(0.22f), CardCorner, new Vector2(0.5f), new Vector2(0f, -18f));
        shadow.RaycastTarget = false;
        var face = Panel(holder.Transform, "Face", size, color, CardCorner, new Vector2(0.5f), Vector2.Zero);
        return face;
    }

    /// <summary>A pill button on a darker edge; the returned button sits on the face, which the edge peeks out under.</summary>
    public static (Button Button, Image Face, Text Label) Button(Transform parent, string name, EnumTextType label, Vector2 size, Color color,
        Vector2 anchor, Vector2 position)
    {
        var holder = Element(parent, name, size + new Vector2(0f, ButtonEdge), anchor, position);
        var edge = Panel(holder.Transform, "Edge", size, Darker(color), size.Y / 2f, new Vector2(0.5f, 0f), Vector2.Zero);
        edge.RaycastTarget = false;
        var face = Panel(holder.Transform, "Face", size, color, size.Y / 2f, new Vector2(0.5f, 1f), Vector2.Zero);
        var text = Label(face.Transform, "Label", label, size.Y * 0.46f, Color.White, drop: 4f);
        return (face.GameObject.AddComponent<Button>(), face, text);
    }

    /// <summary>A fixed text in the player's language, filling its parent, with a soft drop under it.</summary>
    public static Text Label(Transform parent, string name, EnumTextType type, float fontSize, Color color, float drop = 5f,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var (text, shade) = Labels(parent, name, type.ToString(), fontSize, color, drop, alignment);
        text.GameObject.AddComponent(new LocalizedText { TypeText = type });
        shade?.GameObject.AddComponent(new LocalizedText { TypeText = type });
        return text;
    }

    /// <summary>A label filling its parent; with a <paramref name="drop"/>, a dark copy that far under it (for texts that never change).</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, float drop = 0f,
        TextAlignment alignment = TextAlignment.MiddleCenter) => Labels(parent, name, value, fontSize, color, drop, alignment).Text;

    private static (Text Text, Text? Drop) Labels(Transform parent, string name, string value, float fontSize, Color color, float drop,
        TextAlignment alignment)
    {
        Text? shade = null;
        if (drop > 0f)
        {
            shade = UiFactory.Label(parent, name + "Drop", value, fontSize, Color.Black.WithAlpha(0.25f), alignment);
            shade.RectTransform.AnchoredPosition = new Vector2(0f, -drop);
        }
        return (UiFactory.Label(parent, name, value, fontSize, color, alignment), shade);
    }
}
