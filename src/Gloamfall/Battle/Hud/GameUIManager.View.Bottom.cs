/*
 * Builds the foot of the HUD as three widget trees: the notes, the order controls and the button
 * that stops auto play. The widgets are fields, made once; Notes, Orders and AutoPlayStop place
 * them and hook up their clicks while the constructor runs Build. The orders hang under
 * orderControls, while the stop button is returned on its own, so that switching the orders off
 * leaves it alone.
 */
using static Gloamfall.Battle.HudLayout;

namespace Gloamfall.Battle;

// The HUD under the board.
public sealed partial class GameUIManager
{
    /// <summary>
    /// Ten below the notes, which end at 1512 + 156 = 1668. The bag button (24 + 100 + 24) and the
    /// end-turn button (22 + 104 + 22) are centred in the 148 of RowHeight, so their offsets must
    /// change with it.
    /// </summary>
    private const float RowTop = 1678;
    private const float RowHeight = 148;

    public readonly CardManager cardManager = new();
    public readonly Widget bottomUIElement = new();

    /// <summary>From the top of the bottom HUD up to the middle of the board, in world units.</summary>
    public readonly float desiredSpacing = BoardLayout.Centre.Y - Screen.WorldAt(0, BottomTop).Y;

    public readonly Widget guideTipCanvasGroup = new Plate(NoteStyle with { Edge = Theme.GoldEdge }).Closed();
    public readonly Label guideText = Kit.Body().OfSize(31);
    public readonly CardDescription cardInformationText = new();
    public readonly BottomUIPotionInformation bottomUIPotionInformation = new();

    public readonly Widget potionBag = Kit.Panel(NoteStyle).Closed();
    public readonly Label potionBagTitleText = Kit.Caption(LanguageGameMessageKey.GivePotionToSave.Text());
    public readonly KitButton potionBagButton = new KitButton(Theme.GoldRoundButton).Sized(100, 100)
        .With(Kit.Icon("icons/PotionBag", 92).At(Anchor.Center, 0, -3));

    /// <summary>
    /// Up to six slots fit in the bag: 6 × 88 and five gaps of 6 make 558, and the panel has 696 -
    /// 124 = 572 from the row's start to its edge.
    /// </summary>
    public readonly InventoryBagSlot[] dropItemBagSlots =
        [.. Enumerable.Range(0, ConstData.PotionBagMaxSlotCount).Select(_ => new InventoryBagSlot().Sized(88, 88))];

    public readonly string turnOffText = LanguageCommonKey.TurnOffText.Text();
    public readonly KitButton turnOffButton = new();

    /// <summary>The digits 0, 1 and 2, which slide behind a round window.</summary>
    public readonly Widget actionCountText = new();

    public readonly KitButton fieldShuffleButton = Kit.IconButton("icons/Shuffle", size: 96);
    public readonly Label fieldShuffleCountText = Kit.Value();
    public readonly KitButton autoPlayButton = Kit.IconButton("icons/Auto", size: 96);

    /// <summary>Stands in for the auto-play button while auto play runs, and stops it in any turn.</summary>
    public readonly KitButton autoPlayCurtainButton = Kit.IconButton("icons/Auto", size: 96).Hidden();

    /// <summary>All that gives an order, and so works only while <see cref="TakesOrders"/>.</summary>
    private readonly Widget orderControls = new Widget().Filling();

    private readonly Widget shuffleControl = new Widget().Filling();

    public Node gameFieldTransform => TileManager.Inst;

    /// <summary>
    /// Hangs the caption under the button and returns the button itself, not a wrapper. The offset
    /// of 46 leaves a gap of 6, as the caption is 40 high.
    /// </summary>
    private static KitButton Captioned(KitButton button, Label caption, float x)
    {
        caption.Wraps = false;
        return button.At(Anchor.TopLeft, x, 1872)
            .With(caption.OfSize(27).Centered().Sized(128, 40).At(Anchor.BottomCenter, 0, 46));
    }

    private Widget Notes() => new Widget().Filling().With(
        bottomUIElement.At(0, BottomTop, Screen.Width, Screen.Height - BottomTop),
        guideTipCanvasGroup.AsNote().With(
            Kit.Icon("icons/Tips", 72).Tinted(Theme.Gold).At(Anchor.CenterLeft, 26),
            guideText.At(118, 10, 886, 136)),
        cardInformationText);

    private Widget Orders()
    {
        potionBagButton.Clicked = TogglePotionBagVisibility;
        fieldShuffleButton.Clicked = AdFieldShuffleButton;
        autoPlayButton.Clicked = AutoTurnPlay;
        cardManager.redealButton.Clicked = Redeal;

        // The bag button is a sibling of the bag, not its child, so it stays in view while the bag
        // is closed. It covers the bag from 14 to 114, which is why the title and slots start
        // further right.
        return orderControls.With(cardManager.cardCanvasGroup.With(
            potionBag.At(Margin, RowTop, 696, RowHeight).With(
                potionBagTitleText.At(126, 8, 556, 36),
                new Row(6).At(Anchor.TopLeft, 124, 48).With(dropItemBagSlots)),
            potionBagButton.At(Anchor.TopLeft, Margin + 14, RowTop + 24),
            EndTurnButton().At(732, RowTop + 22, 326, 104),
            shuffleControl.With(Captioned(fieldShuffleButton, fieldShuffleCountText, 28)),
            Captioned(autoPlayButton, Kit.Value(LanguageHudKey.AutoPlay.Text()), 956)));
    }

    private Widget EndTurnButton()
    {
        var dial = new Plate(Theme.GoldRoundButton with { Face = Theme.Well }) { ClipsChildren = true };
        var caption = Kit.Text(turnOffText, 36, FontWeight.Heavy, Color.White).Centered();
        caption.Wraps = false;
        // Digit n lies n × CounterPitch right of the strip's middle, so the strip has to stand as
        // far to the left to show it; the dial clips what falls outside.
        actionCountText.At(Anchor.Center).With(Enumerable.Range(0, 3).Select(count =>
            Kit.Title($"{count}").Centered().Sized(80, 80).At(Anchor.Center, count * CounterPitch)));

        turnOffButton.Clicked = TurnOff;
        return turnOffButton.With(
            new Plate(Theme.PrimaryButton).At(30, 2, 296, 100),
            caption.At(108, 0, 186, 104),
            dial.At(0, 0, 104, 104).With(actionCountText));
    }

    private Widget AutoPlayStop()
    {
        autoPlayCurtainButton.Style = Theme.GoldRoundButton with
        {
            Face = Theme.VioletFace,
            Glow = Theme.Gold.WithAlpha(0.6f),
            GlowRadius = 20,
        };
        autoPlayCurtainButton.Clicked = StopAutoPlay;
        // The same x as the auto-play button in Orders, so that one takes the exact place of the
        // other.
        return Captioned(autoPlayCurtainButton, Kit.Value(LanguageHudKey.StopAutoPlay.Text()).Tinted(Theme.Gold), 956);
    }
}
