/*
 * Turns dice rolls into input for a running game. Press aims at a point, picks a gesture,
 * announces both, performs the gesture and then steps the game for a random pause. Aim prefers
 * cells and buttons that can answer and falls back to any point when it finds none. Nothing is
 * remembered between presses, so each aim goes by what the game shows at that moment.
 */
using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Monkey;

/// <summary>Makes random presses, most of them where something would answer, and lets a random time pass.</summary>
internal sealed class Paws(HeadlessGame game, RandomSource dice)
{
    private static readonly string[] Words = ["", " ", "Mo", "<b>달の", "a name that is far too long", "\t\u200b😀"];

    /// <summary>The most frames between two presses. Nothing at all is as likely as a whole animation.</summary>
    private static readonly int[] Pauses = [0, 0, 0, 3, 3, 15, 15, 15, 40, 40, 120];

    private bool IsTextWanted => game.IsIn(Scene.LobbyScene) && game.Lobby.topUISettings.nickNameInputField.IsShown;

    /// <summary>One press, and the pause after it.</summary>
    /// <param name="announce">Hears what it will be, before the game does.</param>
    public void Press(Action<string> announce)
    {
        var point = Aim();
        // A guarded arm that fails hands its rolls to the next one that fits: a roll of 10 types
        // when a text is wanted and clicks otherwise. Clicks thus take 74 rolls in 100, or 44
        // while the name field is shown.
        Action<Vector2> gesture = dice.Range(0, 100) switch
        {
            < 30 when IsTextWanted => Type,
            < 74 => Click,
            < 86 => DoubleClick,
            < 90 => Hold,
            < 94 => Drag,
            < 96 => Wheel,
            < 97 => Type,
            _ => Escape,
        };
        // Must come before the gesture, which may change what lies under the point, or throw and
        // leave this as the last trace.
        announce($"{gesture.Method.Name} at {point:0}, over {Describe(HitTest.At(point))}");
        gesture(point);
        Wait(dice.Range(0, dice.Pick(Pauses) + 1));
    }

    private static List<Button> VisibleButtons() =>
        [.. Runtime.Current.Root.Descendants<Button>().Where(button => button.IsShown && button.IsVisible)];

    /// <summary>
    /// The grouping key for Reachable. A BaseButton or TownButtonSlot is a kind of its own; others
    /// share one by their type and their parent's, so a list of 50 like slots weighs as much as one
    /// lone button.
    /// </summary>
    private static object KindOf(Button button) =>
        button is BaseButton or TownButtonSlot ? button : (button.GetType(), button.Parent?.GetType());

    private static string Describe(Widget? widget) =>
        widget == null ? "the world" : $"{widget} in {widget.Parent} in {widget.Parent?.Parent}";

    private void Wait(int frames)
    {
        // A request to quit ends the pause early, as the caller must restart the game before it is
        // pressed again.
        for (; frames > 0 && !game.Device.QuitRequested; frames--)
            game.Step();
    }

    private void Click(Vector2 point) => game.ClickAt(point);

    private void DoubleClick(Vector2 point)
    {
        Click(point);
        Wait(dice.Range(0, 20));
        Click(point);
    }

    private void Hold(Vector2 point)
    {
        game.Runtime.Input.Press(point);
        Wait(dice.Range(1, 90));
        game.Runtime.Input.Release(point);
        // One frame is stepped after the release even if the wait was cut short, so the game runs
        // with the pointer up before the next press.
        game.Step();
    }

    private void Drag(Vector2 from) => game.Drag(from, Anywhere());

    private void Wheel(Vector2 point) => game.Wheel(point, dice.Range(-8f, 8f));

    private void Type(Vector2 _)
    {
        game.Type(dice.Pick(Words));
        game.Press(dice.Pick([Key.Enter, Key.Backspace, Key.Paste]));
    }

    private void Escape(Vector2 _) => game.Press(Key.Back);

    private Vector2 Aim()
    {
        bool holdsCard = game.IsIn(Scene.GameScene) && TouchManager.Inst.state == Battle.Touch.CardSelectState;
        // The order of the arms matters, since a failed guard falls through. A roll of 40 is a
        // cell with a card held, else a live button; a roll of 80 is a tile in battle, the portal
        // in town and a live button elsewhere. A null from any arm becomes a random point.
        return dice.Range(0, 100) switch
        {
            < 50 when holdsCard => CellAmong(UnitManager.Inst.MovablePositions.Keys),
            < 72 => LiveButton(),
            < 77 => VisibleButtons() is [_, ..] buttons ? dice.Pick(buttons).ScreenPosition : null,
            < 92 when game.IsIn(Scene.GameScene) => CellAmong(TileManager.Inst.AllTilePositionsMap.Keys),
            < 82 when game.IsIn(Scene.LobbyScene) => Camera.WorldToScreen(game.Lobby.portal.WorldPosition),
            < 92 => LiveButton(),
            _ => null,
        } ?? Anywhere();
    }

    /// <summary>
    /// The range goes 2 % past each edge, so some presses land just outside the screen.
    /// </summary>
    private Vector2 Anywhere() => new Vector2(dice.Range(-0.02f, 1.02f), dice.Range(-0.02f, 1.02f)) * Screen.Size;

    private Vector2? CellAmong(IReadOnlyList<Cell> cells) =>
        cells.Count == 0 ? null : Camera.WorldToScreen(TileManager.Inst.GetTilePosition(dice.Pick(cells)));

    private Vector2? LiveButton()
    {
        var live = VisibleButtons().FindAll(button => button.AcceptsInput);
        // An empty list makes Reachable return null, which passes the choice on: first to buttons
        // that do not lead out, then to all live ones. In town, rolls 2 to 4 try slots with an
        // item first.
        var favoured = dice.Range(0, 10) switch
        {
            < 2 => live,
            < 5 when game.IsIn(Scene.LobbyScene) => live.FindAll(HoldsItem),
            _ => [],
        };
        return Reachable(favoured) ?? Reachable(live.FindAll(button => !LeadsOut(button))) ?? Reachable(live);
    }

    /// <summary>The kind of button is drawn first, or long lists would take all presses.</summary>
    private Vector2? Reachable(List<Button> buttons)
    {
        var kinds = buttons
            .GroupBy(KindOf)
            .Select(kind => kind.ToList())
            .ToList();
        // Each miss removes a button, and an emptied kind goes too, so the loop ends even if
        // nothing can be clicked. The lists are copies made by the grouping.
        while (kinds.Count > 0)
        {
            var kind = dice.Pick(kinds);
            var button = dice.Pick(kind);
            if (HeadlessHost.CanClick(button))
                return button.ScreenPosition;

            kind.Remove(button);
            if (kind.Count == 0)
                kinds.Remove(kind);
        }

        return null;
    }

    /// <summary>These are pressed less often, so that a visit lasts long enough for something to happen.</summary>
    private bool LeadsOut(Button button)
    {
        if (!game.IsIn(Scene.LobbyScene))
            return game.IsIn(Scene.GameScene) && button == game.Hud.gameQuitButton;

        return button == game.Lobby.topUIConfirmButton || button == game.Lobby.topUIDismissButton
            || button == button.Closest<PopupFrame>()?.closeButton || button.Closest<BottomUIHeroSlot>() != null
            || (button is InventoryStorageSlot && !HoldsItem(button));
    }

    private bool HoldsItem(Button button) => button is InventoryStorageSlot slot
        && Array.IndexOf(game.Lobby.inventoryUI.storageSlots, slot) < game.Save.inventory.itemsStorage.Count;
}
