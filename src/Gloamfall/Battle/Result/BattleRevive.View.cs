/*
 * Lays out the revive offer once, in the constructor, and ties its two buttons to
 * ReviveButtonClick and CloseButtonClick. The price, the revives left and the portrait start
 * empty: OnStart fills the two labels through UpdateUIText and UpdateReviveText, and Open sets the
 * portrait for the hero who has fallen. Nothing here reads the run or the save.
 */
using Key = Gloamfall.Data.LanguageBattleCompletionKey;

namespace Gloamfall.Battle;

public sealed partial class BattleRevive
{
    public readonly BaseButton reviveButton;
    public readonly BaseButton closeButton;
    public readonly Label gemCostText = Kit.Heading().Tinted(Theme.Gold);
    public readonly Label reviveCount = Kit.Value().Tinted(Theme.Gold);

    private readonly Image portrait = new() { Grey = true, Rotation = 12 };
    private readonly Counter gems = new(Art.Get("icons/Gem"), 210, 60, Theme.Pill);

    public BattleRevive()
    {
        // The price label is a child of the button, so UpdateUIText changes the button's face
        // without touching the button.
        reviveButton = Kit.PrimaryButton(clicked: ReviveButtonClick).Sized(620, 124).With(
            new Row(14) { Along = Align.Center }.Filling()
                .With(Kit.Heading(Key.Revive.Text()), Kit.Icon("icons/Gem", 64), gemCostText));
        closeButton = Kit.QuietButton(Key.GiveUp.Text(), CloseButtonClick);

        // The ribbon starts at 496 and is 154 high, so it ends at 650 and overlaps the first 60 of
        // the panel, which starts at 590.
        this.Filling().With(
            Kit.Shroud(0.8f),
            Kit.Panel().At(110, 590, 860, 1060).With(
                gems.At(Anchor.TopRight, -30, 76),
                Kit.Glow(Theme.Alarm.WithAlpha(0.4f), 620).At(Anchor.TopCenter, 0, 20),
                Kit.Icon("scenes/BloodMoon", 440).At(Anchor.TopCenter, 0, 96),
                portrait.Sized(380, 380).At(Anchor.TopCenter, 0, 150),
                Kit.Value(Key.ReviveQuestion.Text()).Centered().At(40, 540, 780, 110),
                new Plate(Theme.Pill).Sized(480, 64).At(Anchor.TopCenter, 0, 672).With(
                    new Row(24) { Along = Align.Center }.Filling()
                        .With(Kit.Body(Key.RevivesLeft.Text()).Tinted(Theme.SecondText), reviveCount)),
                reviveButton.At(Anchor.TopCenter, 0, 772),
                closeButton.At(Anchor.TopCenter, 0, 924)),
            new Ribbon(Key.ReviveTitle.Text()).At(Anchor.TopCenter, 0, 496));
    }
}
