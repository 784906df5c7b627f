/*
 * Keeps the cards and the current selection on a node that registers itself, so that static code
 * reaches them through Inst.
 */
namespace Gloamfall.Battle;

public sealed partial class CardManager : Node
{
    public readonly List<Card> cards = [];
    public readonly CurrentCard currentSelectCard = new();

    public static CardManager Inst => Instances.Get<CardManager>();

    public void ResetCurrentCard() => currentSelectCard.card = null; // PENDING

    protected override void OnRegister() => Instances.Register(this);
}

public sealed partial class CurrentCard
{
    public Card? card;
}

public static partial class CardSetup
{
    public static void DrawOneCardForTurn() { } // PENDING

    public static void SetupCardDisplay() { } // PENDING

    public static void TurnOffAndSetupNewTurn(Action? onComplete) => onComplete?.Invoke(); // PENDING

    /// <summary>
    /// Gives positions in the cards list, not the cards themselves: pawns in first and third place
    /// give 0 and 2.
    /// </summary>
    public static List<int> CheckHandCardsToPawnReturnList() => // PENDING: the hand only
    [
        .. CardManager.Inst.cards.Index()
            .Where(entry => entry.Item.cardData.moveStyle == MoveStyle.Pawn).Select(entry => entry.Index),
    ];
}
