/*
 * Builds the Tavern panel in the constructor and holds the methods that draw its state. ShowGuest
 * switches between a guest and the empty room, ShowFavor draws the favour, and
 * UpdateFavorCountDisplay draws the talks that are left. These methods read the game's state and
 * write only to widgets, so they have to be called again after each change. The two buttons lead
 * to FavorButtonClick and FishFavorButtonClick, which do the actual work.
 */
namespace Gloamfall.Town;

public sealed partial class TopUITavern
{
    private static readonly Color Rose = Color.Hex(0xFF6AA0);
    private static readonly Color Lamplight = Color.Hex(0xE08A3A);

    private static readonly PlateStyle Parchment =
        new() { Corner = 22, Face = new Shade(Color.Hex(0xF6ECD0), Color.Hex(0xE6D4AC)) };

    public readonly Image unitImage = Kit.Icon(sprite: null, 320);
    public readonly Label titleFavorRate = Kit.Body(LanguageCommonKey.Favor.Text()).Tinted(Theme.SecondText);
    public readonly Label favorRate = Kit.Heading().Tinted(Rose).Aligned(Align.End);
    public readonly Label topUnitMsg = Kit.Body().Tinted(Theme.DarkText);
    public readonly Label bottomInformationMsg = Kit.Body();
    public readonly ProgressBar progress = new(530, 44);
    public readonly BaseButton favorButton;
    public readonly BaseButton favorButtonFish;
    public readonly Label favorCount = Kit.Value().Tinted(Theme.Gold).Centered();
    public readonly Label fishCount = Kit.Value().Tinted(Theme.Gold).Centered();
    public readonly NewMark favorNewMark = new();
    public readonly NewMark fishNewMark = new();

    public readonly ParticleEffect particle = new(EffectLook.Looping(
        TownEffects.Breathing(Lamplight.WithAlpha(0.3f), 1.5f, 1.1f),
        TownEffects.Motes(Theme.Gold, 8, 1, 0.5f)));

    /// <summary>
    /// Runs once for each Play call, unlike the looping particle above. The with expression
    /// replaces only the listed settings of the emitter that Motes returns.
    /// </summary>
    public readonly ParticleEffect increaseFavorParticle = new(EffectLook.Once(
        TownEffects.Motes(Rose, 9, 0.6f, 0.4f) with
        {
            Sprite = Art.Get("icons/Heart"),
            Size = (0.16f, 0.32f),
            Speed = (0.6f, 1.1f),
            Life = (0.7f, 1.1f),
            Stagger = 0.25f,
            Additive = false,
        }));

    public readonly ParticleEffect getJobParticle = new(EffectLook.Once(
        Looks.Flash(Theme.Gold, 4, 0.7f), Looks.Shockwave(Theme.Gold, 3.4f, 0.7f), Looks.Burst(Theme.Gold, 36, 1.6f)));

    private readonly Label guestName = Kit.Heading();
    private readonly Plate speech = new(Parchment);
    private readonly Image lastOrders = Kit.Icon("icons/Tavern", 220).Tinted(Theme.Line);

    public TopUITavern()
    {
        progress.Bar.Color = Rose;
        favorButton = CountedButton(LanguageTradeKey.TavernTalk, "icons/Tavern", favorCount, FavorButtonClick);
        favorButtonFish = CountedButton(LanguageTradeKey.TavernFish, "icons/Fish", fishCount, FishFavorButtonClick);
        AddBanner(LanguageLobbyKey.Tavern.Text(), bottomInformationMsg,
            Art.Get("scenes/TavernBanner")).Add(particle.At(790, 70));
        // The effects inside the inset are placed by hand over the showcase: 18 + 390 / 2 gives x
        // 213, and half the inset's height of 454 gives y 227. Resizing either one means working
        // these numbers out again.
        this.With(
            Kit.Inset().At(28, 296, Width - 56, 454).With(
                new Showcase(390, Lamplight).At(Anchor.CenterLeft, 18).With(
                    lastOrders.At(Anchor.Center), unitImage.At(Anchor.Center, 0, -10)),
                guestName.At(440, 16, 530, 66),
                speech.At(440, 88, 530, 214).With(
                    Kit.Icon(Shapes.Diamond, 52).At(Anchor.CenterLeft, -22).Tinted(Color.Hex(0xEEE0BE)),
                    topUnitMsg.Filling(26, 12)),
                Kit.Icon("icons/Heart", 40).At(Anchor.TopLeft, 442, 328).Tinted(Rose),
                titleFavorRate.At(492, 318, 260, 60),
                favorRate.At(760, 318, 206, 60),
                progress.At(Anchor.TopLeft, 440, 384),
                increaseFavorParticle.At(213, 220),
                getJobParticle.At(213, 227)),
            favorButton.At(Anchor.BottomLeft, 28, -26).With(favorNewMark),
            favorButtonFish.At(Anchor.BottomRight, -28, -26).With(fishNewMark));
    }

    /// <summary>
    /// The caller passes the count label in and keeps it, so that the number can be changed later.
    /// The text is inset by 112 at the sides because the icon ends at 20 + 80 = 100 on the left and
    /// the pill takes 92 + 18 = 110 on the right.
    /// </summary>
    private static BaseButton CountedButton(LanguageTradeKey text, string art, Label count, Action clicked)
    {
        var button = Kit.SmallButton(text.Text(), clicked).Sized(486, 104);
        button.buttonText.OfSize(TextSize.Value).Filling(112, 4);
        return button.With(
            Kit.Icon(art, 80).At(Anchor.CenterLeft, 20),
            new Plate(Theme.Pill).Sized(92, 56).At(Anchor.CenterRight, -18).With(count.Filling(8, 2)));
    }

    /// <summary>
    /// Has to follow each change of the talk count, as in GetAdJobFavor and InitializeFavorCount,
    /// because nothing here watches the stored number.
    /// </summary>
    private void UpdateFavorCountDisplay()
    {
        favorCount.Text = $"{Utils.GetFavorCount()}";
        favorNewMark.Active = Utils.GetFavorCount() > 0;
    }

    /// <summary>
    /// Takes a float because the running count passes in values between whole points. The bar wants
    /// a fraction, so a favour of 25 out of 100 becomes 0.25.
    /// </summary>
    private void ShowFavor(float favor)
    {
        favorRate.Text = RateText.Brief(favor);
        progress.Value = favor / TotalFavorAmount;
    }

    /// <summary>
    /// A null quest stands for the empty room, and each widget is set in both cases, so nothing of
    /// the former guest remains.
    /// </summary>
    private void ShowGuest(JobQuestData? quest)
    {
        speech.Active = quest != null;
        // Without a guest the speech plate is hidden, and the name moves down into the space it
        // leaves.
        guestName.Y = quest == null ? 150 : 16;
        // The chained assignment gives all three the same value. The click handlers make the same
        // test on their own through RequireGuest.
        lastOrders.Active = favorButton.Dimmed = favorButtonFish.Dimmed = quest == null;
        unitImage.Sprite = quest == null ? DataManager.Inst.blankSprite : Art.Unit(quest.unitName);
        // With a null quest the ?. skips the Text() call as well, so the fallback text is used.
        guestName.Text = quest?.unitName.Text() ?? LanguageTradeKey.TavernEmpty.Text();
        topUnitMsg.Text = quest?.description ?? "";
        bottomInformationMsg.Text =
            (quest == null ? LanguageLobbyKey.GuideTextTavernEmpty : LanguageLobbyKey.GuideTextTavern).Text();
    }
}
