/*
 * Builds the wardrobe in two halves: a Wardrobe component on the player, which holds the items and
 * hats, and a WardrobeScreen on its own canvas, which shows them. Both work from content.Items,
 * and an item's position in that list is its index in the frame and price arrays and in Select.
 * The screen is created before its item buttons because they call it and take their colour from
 * it; the arrays and the action button are handed over afterwards.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

/// <summary>
/// The wardrobe, made at load: the hats on the player's head, and a panel over the lower part of the
/// screen with a button per look, the coins held, the buy-or-wear button and the way back.
/// </summary>
public static class WardrobeBuilder
{
    /// <summary>
    /// Higher than ScreensBuilder.SortOrder, which is 20, so the wardrobe lies over the other
    /// screens.
    /// </summary>
    public const int SortOrder = 30;

    private const int Columns = 3;
    private static readonly Vector2 ItemSize = new(270f, 150f);

    public static WardrobeScreen Build(Scene scene, WardrobeContent content, ScreensContent style, CharacterController player)
    {
        var body = player.CharacterBehavior;
        var wardrobe = player.GameObject.AddComponent(new Wardrobe
        {
            Items = content.Items,
            Body = body._rend,
            Look = player.GetComponent<CharacterLook>(),
            Hats = Wardrobe.BuildHats(content.Items, body.RiggedHeadTransform),
        });

        var canvas = UiFactory.Canvas(scene, "Wardrobe", SortOrder);
        var root = UiFactory.Element(canvas.Transform, "WardrobeRoot", Vector2.Zero);
        root.FillParent();
        var panel = ScreenStyle.Card(root.Transform, "Panel", new Vector2(1000f, 860f), style.CardColor, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        var title = ScreenStyle.Element(panel.Transform, "Title", new Vector2(600f, 90f), new Vector2(0.5f, 1f), new Vector2(-120f, -30f));
        ScreenStyle.Label(title.Transform, "TitleText", EnumTextType.Wardrobe_Title, 64f, style.TextColor, drop: 0f);
        var coins = ScreenStyle.Panel(panel.Transform, "Coins", new Vector2(220f, 84f), style.TertiaryColor, 42f, new Vector2(1f, 1f), new Vector2(-40f, -34f));
        var coinsText = ScreenStyle.Label(coins.Transform, "CoinsText", "0", 50f, style.CoinColor);

        // The component sits on the canvas and gets the root below it separately, so hiding the
        // root leaves the component's own object active.
        var screen = canvas.GameObject.AddComponent(new WardrobeScreen
        {
            Wardrobe = wardrobe,
            Root = root.GameObject,
            CoinsText = coinsText,
            FrameColor = style.TrackColor.WithAlpha(0.35f),
            SelectedColor = style.SecondaryColor,
            ActionColor = style.SuccessColor,
            DisabledColor = style.TrackColor,
        });
        var frames = new Image[content.Items.Count];
        var prices = new Text[content.Items.Count];
        for (var i = 0; i < frames.Length; i++)
        {
            var item = content.Items[i];
            // The remainder picks the column (-1, 0 or 1) and the whole-number division picks the
            // row. Item 4 has column 0 and row 1, so it lands at x 0 and y -160 - 174 = -334.
            // Three rows clear the buttons at the bottom of the panel; a fourth would start at
            // -682 and run into them.
            var at = new Vector2((i % Columns - 1) * (ItemSize.X + 30f), -160f - i / Columns * (ItemSize.Y + 24f));
            var frame = ScreenStyle.Panel(panel.Transform, "Item " + item.Id, ItemSize, screen.FrameColor, 28f, new Vector2(0.5f, 1f), at);
            // A radius of 45 on 90 units makes a skin's swatch a disc; other kinds get a rounded
            // square.
            var swatch = ScreenStyle.Panel(frame.Transform, "Swatch", new Vector2(90f, 90f), item.Color, item.Kind == WardrobeKind.Skin ? 45f : 16f, new Vector2(0f, 0.5f), new Vector2(20f, 0f));
            swatch.RaycastTarget = false;
            var price = ScreenStyle.Element(frame.Transform, "Price", new Vector2(150f, 80f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f));
            prices[i] = ScreenStyle.Label(price.Transform, "PriceText", "", 44f, style.TextColor);
            // The loop variable is shared by all the lambdas, so without this copy each button
            // would select the index one past the last item.
            var index = i;
            frame.GameObject.AddComponent<Button>().OnClick.AddListener(() => screen.Select(index));
            frames[i] = frame;
        }
        (screen.ItemFrames, screen.ItemPrices) = (frames, prices);

        var action = ScreenStyle.Button(panel.Transform, "ActionButton", EnumTextType.Wardrobe_Buy, new Vector2(440f, 130f), style.SuccessColor, new Vector2(0.5f, 0f), new Vector2(230f, 40f));
        action.Button.OnClick.AddListener(screen.Act);
        (screen.ActionFace, screen.ActionText) = (action.Face, action.Label);
        // The button's text follows the choice, so it is no fixed catalogue text and has no shade.
        var fixedTexts = new List<LocalizedText>();
        action.Face.GameObject.GetComponentsInChildren(fixedTexts, includeInactive: true);
        foreach (var fixedText in fixedTexts)
        {
            // Keeps the catalogue text from replacing what the screen writes on the button.
            fixedText.Enabled = false;
            // The label's own object must stay active to be seen; the other localised texts under
            // the face are hidden, or they would go on showing the old wording.
            if (fixedText.GetComponent<Text>() != action.Label) fixedText.GameObject.SetActive(false);
        }
        var back = ScreenStyle.Button(panel.Transform, "BackButton", EnumTextType.Wardrobe_Back, new Vector2(360f, 130f), style.AccentColor, new Vector2(0.5f, 0f), new Vector2(-250f, 40f));
        back.Button.OnClick.AddListener(screen.Close);

        return screen;
    }
}
