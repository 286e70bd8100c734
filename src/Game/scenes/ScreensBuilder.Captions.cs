/*
 * Builds a fixed stack of caption lines on the canvas and hands a SoundCaptions component the line
 * objects, their texts and the table from sound to caption.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

public static partial class ScreensBuilder
{
    private const float CaptionWidth = 760f;

    /// <summary>The captions' lines, stacked above the joystick's place; they catch no touch.</summary>
    private static SoundCaptions BuildCaptions(Transform canvas, ScreensContent content, CaptionsContent captions)
    {
        // The stack is this height times the line count and the layout adds no spacing, so a font
        // of 40 gives 68 a line and 204 for three.
        var lineHeight = captions.FontSize * 1.7f;
        var stack = ScreenStyle.Element(canvas, "Captions", new Vector2(CaptionWidth, lineHeight * captions.Lines), new Vector2(0.5f, 0.34f), Vector2.Zero);
        stack.GameObject.AddComponent(new VerticalLayoutGroup { ChildHeight = lineHeight, Spacing = 0f });
        // Lines and Texts share one index; their slots are null until the loop below fills them.
        var component = stack.GameObject.AddComponent(new SoundCaptions
        {
            Seconds = captions.Seconds,
            Lines = new GameObject[captions.Lines],
            Texts = new Text[captions.Lines],
        });
        for (var i = 0; i < captions.Lines; i++)
        {
            var line = UiFactory.Element(stack.Transform, "Caption" + i, new Vector2(CaptionWidth, lineHeight));
            var pill = ScreenStyle.Panel(line.Transform, "Pill", new Vector2(CaptionWidth, lineHeight * 0.86f), content.TertiaryColor.WithAlpha(0.85f),
                lineHeight * 0.43f, new Vector2(0.5f), Vector2.Zero);
            pill.RaycastTarget = false;
            component.Lines[i] = line.GameObject;
            component.Texts[i] = ScreenStyle.Label(pill.Transform, "CaptionText", "", captions.FontSize, Color.White);
        }
        // A later entry for the same sound replaces an earlier one.
        foreach (var caption in captions.Captions) component.TextOf[caption.Sound] = caption.Text;
        return component;
    }
}
