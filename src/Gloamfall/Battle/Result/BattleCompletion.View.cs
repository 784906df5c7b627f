/*
 * Builds the result screen of a run: the coin reward and its calculation on top, the hero's
 * numbers below, then the cat with its bag of items and the two buttons. The constructor creates
 * the widgets and places them once, leaving the texts of the result and the item cells to be
 * filled later. GrantReward answers the bonus button and BattleResultConfirm the way home. When
 * there is no bag, PromoteReturnButton reshapes the second button to stand in for the first.
 */
using Key = Gloamfall.Data.LanguageBattleCompletionKey;

namespace Gloamfall.Battle;

public sealed partial class BattleCompletion
{
    /// <summary>
    /// The bag is laid out in rows of seven, so its height follows from
    /// ConstData.FieldCleanerBagMaxCount; the panel around it has a fixed height of 474.
    /// </summary>
    private const int SlotColumns = 7;
    private const float SlotSize = FieldCleaneritemSlot.Side;

    private static readonly PlateStyle EmptySlot = Theme.Slot with { Edge = Theme.Line.WithAlpha(0.6f), EdgeWidth = 2 };

    public readonly Label rewardTitle;
    public readonly Label battleResultMsg = Kit.Value().OfSize(38).Outlined().Centered();
    public readonly Label coinReward = Kit.Text("", 140, FontWeight.Heavy, Theme.Gold).Outlined(9);
    public readonly Label coinRewardcalculation = Kit.Body().Centered();
    public readonly TopCardSelectHeropInformation heroInformation = new();
    public readonly Image fieldCleaner = Kit.Icon("scenes/ThiefCat", 430);
    public readonly Label fieldCleanerMsg;
    public readonly Label fishAmount;
    public readonly GridLayout itemBox = new(SlotColumns, new Vector2(SlotSize), 10);
    public readonly FieldCleaneritemSlot[] fieldCleaneritemSlot;

    /// <summary>Takes the bag.</summary>
    public readonly BaseButton bonusButton;

    public readonly BaseButton battleResultConfirmButton;

    /// <summary>
    /// A night sky of its own that fills the screen, hidden until it is needed.
    /// </summary>
    private readonly Widget backdrop = new Widget().Filling().Hidden().With(new NightSky());
    /// <summary>
    /// Holds the bonus button together with its glow, so that both can be shown or hidden as one.
    /// </summary>
    private readonly Widget bonusGroup = new();
    private readonly Plate calculationPlate = new(Theme.Pill with { Corner = 36 });

    public BattleCompletion()
    {
        // The ribbon, bubble and counter stay local, since only their labels are needed once they
        // are placed.
        var ribbon = new Ribbon(Key.JourneyReward.Text());
        var bubble = new SpeechBubble(Key.WantItDeal.Text());
        var fish = new Counter(Art.Get("icons/Fish"), 170, 58, Theme.Pill);
        (rewardTitle, fieldCleanerMsg, fishAmount) = (ribbon.Label, bubble.Label, fish.Label);
        // SetSlot also adds a place to itemBox, so it must run exactly once for each slot. The
        // spread into an array sees to that; a query left unevaluated would add places whenever it
        // was read.
        fieldCleaneritemSlot = [.. Enumerable.Range(0, ConstData.FieldCleanerBagMaxCount).Select(_ => SetSlot())];
        bonusButton = Kit.RewardButton(Key.TakeTheBag.Text(), GrantReward).Sized(750, 148);
        // Relies on WithIcon having set Icon, and must follow it.
        bonusButton.WithIcon(Art.Get("icons/Sack"), 96).Icon!.X = 120;
        bonusButton.buttonText.FontSize = 58;
        battleResultConfirmButton = Kit.QuietButton(Key.ReturnToTown.Text(), BattleResultConfirm).Sized(504, 100);

        TakesPointer = true;
        // The order is that of the layers, from the backdrop forward. The cat follows the bag's
        // panel because it reaches over its edge: placed at 866 with a size of 430 it ends near
        // 1296, while the panel starts at 1248.
        this.Filling().With(
            backdrop,
            Kit.Glow(Theme.Gold.WithAlpha(0.3f), 760).At(Anchor.TopCenter, 0, 36),
            ribbon.At(Anchor.TopCenter, 0, 64),
            battleResultMsg.At(40, 232, 1000, 60),
            new Row(28) { Along = Align.Center }.At(40, 320, 1000, 190).With(Kit.Icon("icons/Coin", 150), coinReward),
            calculationPlate.At(90, 526, 900, 104).With(coinRewardcalculation.Filling(30, 8)),
            heroInformation.At(20, 656, 1040, 210),
            Kit.Glow(Theme.Violet.WithAlpha(0.4f), 560).At(Anchor.TopLeft, -60, 830),
            bubble.At(450, 938, 602, 184),
            fish.At(Anchor.TopRight, -30, 1160),
            new Plate(Theme.PlainPanel with { Edge = Theme.GoldEdge }).At(18, 1248, 1044, 474)
                .With(itemBox.At(Anchor.Center)),
            fieldCleaner.At(Anchor.TopLeft, 10, 866),
            bonusGroup.At(0, 1786, Screen.Width, 200).With(BonusGlow(), bonusButton.At(Anchor.Center)),
            battleResultConfirmButton.At(Anchor.TopCenter, 0, 2022));
    }

    private static Image BonusGlow() => Kit.Glow(Theme.Orange.WithAlpha(0.35f), 0).Sized(1000, 340).Stretched();

    /// <summary>Adds an empty place to the box, and returns the cell that shows an item there.</summary>
    private FieldCleaneritemSlot SetSlot() =>
        itemBox.Add(new Plate(EmptySlot).Sized(SlotSize, SlotSize)).Add(new FieldCleaneritemSlot());

    /// <summary>With no bag to take, the way home is the main button.</summary>
    private void PromoteReturnButton()
    {
        // Gives the button the look of a main one; nothing in this method can turn it back.
        battleResultConfirmButton.Style = Theme.PrimaryButton;
        battleResultConfirmButton.buttonText.OfSize(TextSize.Heading).Tinted(Theme.Text);
        // Moves the button up from 2022 to 1850 and enlarges it from 504 by 100 to 620 by 120. It
        // then spans 1850 to 1970, inside the strip from 1786 to 1986 that belongs to bonusGroup,
        // so that group must not be showing.
        battleResultConfirmButton.Sized(620, 120).At(Anchor.TopCenter, 0, 1850);
    }
}
