/*
 * Builds the start, tutorial and end screens, each a hidden full-screen backdrop with its content
 * as children. A builder creates its screen, stores on the CanvasManager the objects and texts to
 * be reached later, connects the buttons to the manager or the CoreUIManager, and returns the
 * screen's RectTransform. Both managers must exist first, because the button handlers bind to
 * those instances at once. Confetti and Outcome serve the end screen. Positions are a share of the
 * parent plus an offset, and ScreenStyle.Place uses that share as the element's pivot too, which
 * matters when working out gaps.
 */
using System.Numerics;
using Core;
using Engine;
using Engine.Ui;

namespace Scenes;

public static partial class ScreensBuilder
{
    private static RectTransform BuildStart(Transform canvas, ScreensContent content, CanvasManager manager, CoreUIManager ui)
    {
        // The designer's alpha is scaled, not replaced: 0.8 becomes 0.56 here, so more shows
        // through than on the end screen, which uses the colour as it is.
        var screen = HiddenScreen(canvas, "StartScreen", content.OverlayColor.WithAlpha(content.OverlayColor.A * 0.7f));
        manager.StartObjectSpawned = screen;
        var title = ScreenStyle.Element(screen.Transform, "Title", new Vector2(1000f, 200f), new Vector2(0.5f, 0.76f), Vector2.Zero);
        ScreenStyle.Label(title.Transform, "TitleText", EnumTextType.ScreenStartGame_GameName, 150f, Color.White, drop: 14f);
        var level = ScreenStyle.Panel(screen.Transform, "Level", new Vector2(380f, 104f), content.SecondaryColor, 52f, new Vector2(0.5f, 0.6f), Vector2.Zero);
        // Built from a plain string, so it gets no LocalizedText and no dark copy; it stays blank
        // until something writes to it through the manager.
        manager.StartLevelText = ScreenStyle.Label(level.Transform, "LevelText", "", 60f, Color.White);
        manager.LevelBadge = LevelBadge(screen.Transform, content, new Vector2(0.5f, 0.52f));
        var levelName = ScreenStyle.Element(screen.Transform, "LevelName", new Vector2(900f, 80f), new Vector2(0.5f, 0.655f), Vector2.Zero);
        manager.StartLevelNameText = ScreenStyle.Label(levelName.Transform, "LevelNameText", "", 58f, Color.White, drop: 5f);
        var rules = ScreenStyle.Card(screen.Transform, "RuleCard", new Vector2(920f, 250f), content.CardColor, new Vector2(0.5f, 0.43f), Vector2.Zero);
        // Card returns the face, whose parent also holds the shadow. Keeping the parent lets one
        // SetActive hide both, where hiding the face alone would leave the shadow on screen.
        manager.StartRuleCard = rules.Transform.Parent!.GameObject;
        // Anchor and pivot are both the top left corner, so the offset moves the tag 30 right and
        // 30 up, and 30 of its 70 units stick out above the card.
        var isNew = ScreenStyle.Panel(rules.Transform, "New", new Vector2(220f, 70f), content.AccentColor, 35f, new Vector2(0f, 1f), new Vector2(30f, 30f));
        ScreenStyle.Label(isNew.Transform, "NewText", EnumTextType.NewRule_Title, 44f, Color.White, drop: 3f);
        var ruleText = ScreenStyle.Element(rules.Transform, "Rules", new Vector2(860f, 200f), new Vector2(0.5f, 0.45f), Vector2.Zero);
        manager.StartRuleText = ScreenStyle.Label(ruleText.Transform, "RuleText", "", 42f, content.TextColor);
        manager.StartRuleCard.SetActive(false);
        // The pivot is at 0.2 too, so the holder, 200 plus 14 for the edge, reaches 171.2 above
        // the anchor line and 42.8 below it. On a screen 1920 high that leaves about 34 under the
        // wardrobe button.
        var play = ScreenStyle.Button(screen.Transform, "PlayButton", EnumTextType.ScreenStartGame_Play, new Vector2(620f, 200f), content.AccentColor,
            new Vector2(0.5f, 0.2f), Vector2.Zero);
        play.Label.FontSize = 96f;
        play.Button.OnClick.AddListener(ui.OnClickPlay_TitleScreen);
        var wardrobe = ScreenStyle.Button(screen.Transform, "WardrobeButton", EnumTextType.ScreenStartGame_Wardrobe, new Vector2(440f, 120f), content.SecondaryColor,
            new Vector2(0.5f, 0.33f), Vector2.Zero);
        wardrobe.Button.OnClick.AddListener(manager.OpenWardrobe);
        manager.PlayButton = play.Button;
        // Shares the play button's anchor, so their gap is the same at any screen height: this
        // holder is 124 high and its top is at -190 + 99.2 = -90.8, 48 under the play button's
        // bottom at -42.8.
        var settings = ScreenStyle.Button(screen.Transform, "SettingsButton", EnumTextType.MenuSettings_Title, new Vector2(420f, 110f), content.SecondaryColor,
            new Vector2(0.5f, 0.2f), new Vector2(0f, -190f));
        settings.Button.OnClick.AddListener(manager.ShowSettings);
        return screen.GetComponent<RectTransform>()!;
    }

    private static RectTransform BuildTuto(Transform canvas, ScreensContent content, CanvasManager manager)
    {
        var screen = HiddenScreen(canvas, "TutoScreen", content.OverlayColor.WithAlpha(content.OverlayColor.A * 0.45f));
        manager.TutoObjectSpawned = screen;
        var card = ScreenStyle.Card(screen.Transform, "Card", new Vector2(900f, 760f), content.CardColor, new Vector2(0.5f, 0.42f), Vector2.Zero);
        // A finger mark with a ring breathing round it: where to hold.
        var ring = ScreenStyle.Panel(card.Transform, "Ring", new Vector2(190f), content.SecondaryColor.WithAlpha(0.45f), 95f, Top, new Vector2(0f, -50f));
        ring.RaycastTarget = false;
        // A loop count of -1 has no end, and Yoyo plays every second pass backwards, so the scale
        // goes from 1 to 1.25 and back in 1.4 seconds.
        ring.Transform.TweenScale(1.25f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetRealTime();
        // As a child of the ring, the finger grows and shrinks with it, from 96 to 120.
        ScreenStyle.Panel(ring.Transform, "Finger", new Vector2(96f), content.AccentColor, 48f, Centre, Vector2.Zero).RaycastTarget = false;
        // Room for two lines under the icon: a longer language wraps without reaching it.
        var walk = ScreenStyle.Element(card.Transform, "Walk", new Vector2(820f, 140f), Top, new Vector2(0f, -272f));
        ScreenStyle.Label(walk.Transform, "WalkText", EnumTextType.Tuto_HoldToWalk, 54f, content.TextColor, drop: 0f);
        // The walk text's box runs from 272 to 412 below the card's top, so starting at 420 leaves
        // 8 between them; moving one means moving the other.
        var thrown = ScreenStyle.Element(card.Transform, "Throw", new Vector2(800f, 130f), Top, new Vector2(0f, -420f));
        ScreenStyle.Label(thrown.Transform, "ThrowText", EnumTextType.Tuto_ReleaseToThrow, 46f, content.TextColor.WithAlpha(0.8f), drop: 0f);
        var gotIt = ScreenStyle.Button(card.Transform, "GotItButton", EnumTextType.Tuto_GotIt, new Vector2(480f, 150f), content.SuccessColor,
            Bottom, new Vector2(0f, 50f));
        gotIt.Button.OnClick.AddListener(manager.HideTuto);
        return screen.GetComponent<RectTransform>()!;
    }

    private static RectTransform BuildEnd(Transform canvas, ScreensContent content, CanvasManager manager, CoreUIManager ui)
    {
        var screen = HiddenScreen(canvas, "EndScreen", content.OverlayColor);
        manager.EndObjectSpawned = screen;
        var card = ScreenStyle.Card(screen.Transform, "Card", new Vector2(960f, 1560f), content.CardColor, Centre, new Vector2(0f, -40f));
        // Both outcomes fill the same card and neither is hidden here, so their ribbons and close
        // buttons lie on top of each other until one is switched off.
        manager.EndFailureObject = Outcome(card.Transform, "Failure", EnumTextType.GameOverPopup_TitleFailed, content.FailureColor, EnumTextType.GameOverPopup_Retry, content.AccentColor, ui);
        manager.EndSuccessObject = Outcome(card.Transform, "Success", EnumTextType.GameOverPopup_TitleSuccess, content.SuccessColor, EnumTextType.GameOverPopup_Continue, content.SuccessColor, ui);
        var level = ScreenStyle.Element(card.Transform, "Level", new Vector2(700f, 60f), Top, new Vector2(0f, -105f));
        manager.EndLevelText = ScreenStyle.Label(level.Transform, "LevelText", "", 44f, content.TextColor.WithAlpha(0.7f));
        var reason = ScreenStyle.Element(card.Transform, "Reason", new Vector2(880f, 80f), Top, new Vector2(0f, -165f));
        manager.EndReasonText = ScreenStyle.Label(reason.Transform, "ReasonText", "", 64f, content.TextColor, drop: 0f);
        var caption = ScreenStyle.Element(card.Transform, "ScoreCaption", new Vector2(400f, 60f), Top, new Vector2(0f, -250f));
        ScreenStyle.Label(caption.Transform, "Caption", EnumTextType.GameOverPopup_Score, 46f, content.TextColor, drop: 0f);
        var score = ScreenStyle.Element(card.Transform, "Score", new Vector2(400f, 140f), Top, new Vector2(0f, -300f));
        manager.EndScoreText = ScreenStyle.Label(score.Transform, "ScoreText", "0", 112f, content.AccentColor);
        // Clears the score beside it: 170 wide around -320 spans -405 to -235, and the score's box
        // starts at -200.
        var medal = ScreenStyle.Element(card.Transform, "Medal", new Vector2(170f, 170f), Top, new Vector2(-320f, -270f));
        manager.EndMedalImage = medal.GameObject.AddComponent(new Image { RaycastTarget = false });
        var coinsCaption = ScreenStyle.Element(card.Transform, "CoinsCaption", new Vector2(300f, 60f), Top, new Vector2(310f, -250f));
        ScreenStyle.Label(coinsCaption.Transform, "Caption", EnumTextType.GameOverPopup_CoinsEarned, 40f, content.TextColor, drop: 0f);
        var coins = ScreenStyle.Element(card.Transform, "Coins", new Vector2(300f, 120f), Top, new Vector2(310f, -305f));
        manager.EndCoinsText = ScreenStyle.Label(coins.Transform, "CoinsText", "0", 96f, content.SecondaryColor);
        var record = ScreenStyle.Panel(card.Transform, "Record", new Vector2(360f, 76f), content.SecondaryColor, 38f, Top, new Vector2(0f, -430f));
        ScreenStyle.Label(record.Transform, "RecordText", EnumTextType.GameOverPopup_Record, 42f, Color.White, drop: 3f);
        // A Panel has no shadow object beside it, so unlike the rule card its own GameObject is
        // enough to show or hide the whole tag.
        manager.EndRecordObject = record.GameObject;
        // The record tag ends at 430 + 76 = 506, just above this box. The box ends at 520 + 760 =
        // 1280, 36 short of the close button, whose top is 1560 - 60 - 184 = 1316 down the card.
        var ranking = ScreenStyle.Element(card.Transform, "FinalRanking", new Vector2(880f, 760f), Top, new Vector2(0f, -520f));
        manager.EndRankingRoot = ranking;
        // Made last, and on the screen instead of the card, so the pieces draw over the card and
        // can use the full width.
        manager.EndConfetti = Confetti(screen.Transform, content);
        return screen.GetComponent<RectTransform>()!;
    }

    private const int ConfettiPieces = 40;

    /// <summary>Small pieces in the screens' colours, hanging from the top edge, hidden until a win.</summary>
    private static RectTransform[] Confetti(Transform screen, ScreensContent content)
    {
        Color[] colours = [content.AccentColor, content.SecondaryColor, content.SuccessColor, content.FailureColor, Color.White];
        var pieces = new RectTransform[ConfettiPieces];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Width cycles through 22, 30 and 38 and colour through the five above, so a pairing
            // returns only after 15 pieces. Piece 4 is 30 wide and white.
            var piece = ScreenStyle.Panel(screen, $"Confetti {i}", new Vector2(22f + i % 3 * 8f, 34f), colours[i % colours.Length], 4f, Top, Vector2.Zero);
            // The pieces lie in front of the card and would otherwise take touches meant for its
            // close button.
            piece.RaycastTarget = false;
            piece.GameObject.SetActive(false);
            pieces[i] = piece.RectTransform;
        }
        return pieces;
    }

    /// <summary>What the end screen says for one outcome: a banner across the card's top edge, and the button that closes it.</summary>
    private static GameObject Outcome(Transform card, string name, EnumTextType title, Color color, EnumTextType buttonText, Color buttonColor, CoreUIManager ui)
    {
        // Created without a size and then stretched over the card, so that the anchors below refer
        // to the card's own edges.
        var outcome = UiFactory.Element(card, name, Vector2.Zero);
        outcome.FillParent();
        // Its top is 75 above the card's edge, so half of its 150 shows above the card and half on
        // it.
        var ribbon = ScreenStyle.Panel(outcome.Transform, "Ribbon", new Vector2(820f, 150f), color, 75f, Top, new Vector2(0f, 75f));
        ScreenStyle.Label(ribbon.Transform, "Title", title, 72f, Color.White, drop: 6f);
        var button = ScreenStyle.Button(outcome.Transform, "CloseButton", buttonText, new Vector2(580f, 170f), buttonColor, Bottom, new Vector2(0f, 60f));
        // Retry and Continue run the same handler, which is not told which one was tapped.
        button.Button.OnClick.AddListener(ui.HideDeathScreen);
        return outcome.GameObject;
    }
}
