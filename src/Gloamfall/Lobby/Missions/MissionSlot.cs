/*
 * Draws one mission as a row with its picture, text, reward and two claim buttons. Show sets what
 * belongs to the mission and ShowClaims what follows from progress, so claims can be redrawn
 * without touching the reward. DoneButton turns the two flags it is given into one of three looks:
 * locked, open or ticked. Nothing here pays a reward; MissionPop binds the clicks and does that.
 */
namespace Gloamfall.Lobby;

/// <summary>One mission's row: what to do, what it pays, and the claims.</summary>
public sealed class MissionSlot : Widget
{
    /// <summary>
    /// The height of a row. MissionPop also sizes its scroll view as four times this value, so a
    /// change here alters that view too.
    /// </summary>
    public const float Pitch = 340;

    public static readonly Color EnableColor = new(0.48f, 0.29f, 1);
    public static readonly Color DisableColor = new(0.23f, 0.23f, 0.23f);

    public readonly Plate border = new(Theme.Tile with { Corner = 22, Edge = Color.White });
    public readonly Label missionText = Kit.Value();
    public readonly RewardSlot rewardSlot = new();
    public readonly DoneButton doneButton = new(LanguagePanelKey.PanelClaim);
    public readonly DoneButton adDoneButton = new(LanguagePanelKey.PanelClaimAgain);

    private readonly Image emblem = new Image().Sized(176, 176).At(Anchor.Center);
    private readonly Label status = Kit.Caption().Centered();

    public MissionSlot()
    {
        Size = new Vector2(988, Pitch);
        Add(border.Filling(0, 8)).With(
            Kit.Inset().At(20, 20, 248, 284).With(
                new Showcase(196, Theme.Violet).At(Anchor.TopCenter, 0, 22).With(emblem),
                status.At(8, 230, 232, 44)),
            missionText.At(296, 24, 664, 116),
            Kit.Rule(664).At(Anchor.TopLeft, 296, 148),
            rewardSlot.At(Anchor.TopLeft, 296, 168),
            new Row(18).At(Anchor.TopRight, -28, 186).With(doneButton, adDoneButton));
    }

    public void Show(Mission mission, Sprite picture)
    {
        missionText.Text = mission.missionMsg;
        emblem.Sprite = picture;
        rewardSlot.Show(Utils.ItemRow(mission.missionReward), mission.rewardAmount);
    }

    public void ShowClaims(MissionClearCheck check)
    {
        // Index 0 is the first claim and 1 the second, the same numbers that RewardGet passes to
        // CollectReward. A weekly press collects both, so its row finishes in one step.
        bool first = check.rewardGetCheck.IsRewardCollected(0), second = check.rewardGetCheck.IsRewardCollected(1);
        // With one of two claims collected the row keeps its colours and only that button is
        // ticked; the row goes grey once both are in.
        bool finished = first && second;
        doneButton.Show(check.clear, first);
        adDoneButton.Show(check.clear, second);
        border.EdgeColor = finished ? DisableColor : EnableColor;
        border.Color = finished ? Color.Gray : Color.White;
        missionText.Color = finished ? Theme.DisabledText : Theme.Text;
        emblem.Grey = finished;
        (status.Text, status.Color) =
            finished ? (LanguagePanelKey.PanelMissionCollected.Text(), Theme.DisabledText)
            : check.clear ? (LanguagePanelKey.PanelMissionCleared.Text(), Theme.Good)
            : (LanguagePanelKey.PanelMissionOpen.Text(), Theme.SecondText);
    }
}

/// <summary>A mission's reward. A click names it.</summary>
public sealed class RewardSlot : KitButton
{
    public readonly Image rewardImage = new Image().At(Anchor.Center, 0, -8);
    public readonly Label rewardAmount = Kit.Value().Outlined(4).At(Anchor.BottomRight, -10, -2);

    public RewardSlot() : base(Theme.Slot) => this.Sized(132, 132).With(rewardImage, rewardAmount);

    public void Show(ItemData reward, int amount)
    {
        rewardImage.Sprite = reward.dropItemSlotSprites;
        // Coins and gems are drawn 100 wide and high, other rewards 70, all within the slot of
        // 132.
        rewardImage.Size = new Vector2(reward.itemType is DropItemType.Coin or DropItemType.Gem ? 100 : 70);
        rewardAmount.Text = $"{amount}";
    }
}

/// <summary>One claim: lit while it is open, and ticked once it is collected.</summary>
public sealed class DoneButton : BaseButton
{
    private static readonly PlateStyle Frame =
        Theme.Slot with { Edge = Color.White, EdgeWidth = 4, Face = Color.White };

    public readonly NewMark newMark = new();

    private readonly Image tick = Kit.Icon("icons/Tick", 64).At(Anchor.Center).Tinted(Theme.Good);

    public DoneButton(LanguagePanelKey text) : base(Frame, Kit.Value(text.Text()))
    {
        // The button has no press sound of its own; RewardGet plays one when the claim is paid.
        Sound = null;
        this.Sized(238, 96).With(tick, newMark);
    }

    public void Show(bool cleared, bool collected)
    {
        // One flag sets the mark, the press and the colours, so they can't disagree. Cleared and
        // not collected is open; not cleared, or already collected, blocks the press.
        bool open = cleared && !collected;
        newMark.Active = Interactable = open;
        EdgeColor = buttonText.Color = open ? MissionSlot.EnableColor : MissionSlot.DisableColor;
        Color = open ? Theme.Gold : Theme.Ground;
        (tick.Active, buttonText.Active) = (collected, !collected);
    }
}
