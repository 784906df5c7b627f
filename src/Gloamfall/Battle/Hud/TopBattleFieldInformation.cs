/*
 * Gathers what the player should know about a tapped unit or tile and shows it in a panel that
 * fades in and out. Both SetTopInformation methods set the move style and portrait colour, then
 * pass their first lines to Describe, which adds the danger and reward lines and displays the
 * result. Working out the danger also tints the attackers on the board, and _coloredUnits
 * remembers them until HideInformation restores their colour and empties the list. While the panel
 * is up, the nodes in fadeOutTransforms are inactive.
 */
using static Gloamfall.Data.LanguageUnitSkillInfoKey;

namespace Gloamfall.Battle;

/// <summary>The panel that describes a tapped unit or tile, and marks who threatens its cell.</summary>
public sealed partial class TopBattleFieldInformation : KitButton
{
    /// <summary>The parts of the HUD that make way for the panel.</summary>
    public readonly List<Node> fadeOutTransforms = [];

    /// <summary>
    /// The attackers that CalculateDamage has tinted, kept so that their colour can be put back
    /// once another cell is chosen or the panel closes.
    /// </summary>
    private readonly List<Unit> _coloredUnits = [];

    public TopBattleFieldInformation()
    {
        Build();
        Clicked = () =>
        {
            GameUIManager.Inst.OnGuideTip();
            HideInformation();
        };
    }

    /// <summary>It takes input only while it is shown.</summary>
    public Widget topInformationUICanvasGroup => this;

    private static TileManager Board => TileManager.Inst;

    /// <summary>Fades a label in from nothing, with a new text.</summary>
    public static void SetInformationText(string infoText, Label label)
    {
        label.Text = infoText;
        FadeIn(label);
    }

    public static bool RewardTilePosCheck(IEnumerable<Cell> cells, Cell pos) => cells.Contains(pos);

    /// <summary>
    /// Appends to the caller's list, so its place among the calls in Describe is its place on the
    /// screen. A damage of zero or less reads as a safe area.
    /// </summary>
    public static void DisplayDamageInformation(List<string> lines, int damage)
    {
        lines.Add(AreaExpectedDamage.Text());
        lines.Add(damage > 0 ? $"<color=red>{damage} {SafeOrDamageArea.Text()}" : SafeArea.Text());
    }

    /// <summary>
    /// A cell that lies in several lists gets the lines of each kind, in the order of the table; a
    /// cell in none adds nothing.
    /// </summary>
    public static void DisplayRewardTileInformation(List<string> lines, Cell pos)
    {
        (List<Cell> Cells, LanguageUnitSkillInfoKey[] Keys)[] kinds =
        [
            (Board.queenTilePos, [QueenTileDescription, ChangeToQueenCard]),
            (Board.shieldTilePos, [ShieldZoneTile, ShieldZoneSkillChange]),
            (Board.crossAllTilePos, [AllDirectionAttackTile, AllDirectionAttackSkillTile]),
            (Board.rockfallTilePos, [RockfallTileDescription]),
        ];
        lines.AddRange(kinds.Where(kind => RewardTilePosCheck(kind.Cells, pos))
            .SelectMany(kind => kind.Keys).Select(key => key.Text()));
    }

    public void SetTopInformationUnitData(Unit unit)
    {
        // Must be settled before Describe, because FinalDisplayInformation takes the width of the
        // text from it. An npc shows its move style too, though its portrait keeps the friendly
        // colour unless it is an enemy.
        monsterMoveStyle.Active = unit.IsEnemy || unit.Save.npc;
        if (monsterMoveStyle.Active)
            monsterMoveStyle.MonsterMoveStyleChanger(unit.unitData.unitName);
        portrait.Color = unit.IsEnemy ? FoeColor : FriendColor;
        Describe(UnitDescription.Of(unit), unit.Cell, unit.spriteRenderer.Sprite);
    }

    public void SetTopInformationTileData(Tile tile)
    {
        monsterMoveStyle.Active = false;
        portrait.Color = Theme.Edge;
        // An item lying on the tile is described in place of the tile, with its own picture.
        // Either way the list is a new one, since Describe appends to it.
        if (Board.DropItems.TryGetValue(tile.pos, out var drop))
            Describe([UnitDescription.OfItem(drop.translationItemName, drop.description)], tile.pos, drop.itemSprite);
        else
            Describe([TileDescription.Text()], tile.pos, tile.spriteRenderer.Sprite);
    }

    /// <summary>Counts the blows that await a unit on a cell, and tints the enemies that would strike.</summary>
    public int CalculateDamage(Cell pos)
    {
        // Comes before the early return, so that the attackers of the last cell lose their tint
        // even if nobody threatens this one.
        ResetAttackerSpriteColor();
        var units = UnitManager.Inst;
        // Poison and fire add one each. On a poisoned cell without fire and with an
        // attackableCount of 2, the result is 1 + 0 + 2 = 3.
        int danger = (units.PoisonPositionsMap.ContainsKey(pos) ? 1 : 0)
            + (units.FirePositionsMap.ContainsKey(pos) ? 1 : 0);
        if (!Board.AttackablePoints.TryGetValue(pos, out var marker))
            return danger;

        foreach (var attacker in marker.attackableInfo.attackers)
        {
            attacker.Visuals.AttackerSpriteColorChanger(true);
            _coloredUnits.Add(attacker);
        }

        return danger + marker.attackableInfo.attackableCount;
    }

    /// <summary>
    /// Takes the tint off but leaves the list as it is; HideInformation empties it afterwards, and
    /// must do so in that order.
    /// </summary>
    public void ResetAttackerSpriteColor() =>
        _coloredUnits.ForEach(unit => unit.Visuals.AttackerSpriteColorChanger(false));

    public void SetHeroInformation() =>
        HeroStatus.HeroInformation(GameManager.Inst.currentTurnAllyUnit.Save, heroTopInformation);

    public void UpdateTopInformationUICanvas() => Fade(shown: true, 0.1f);

    public void HideInformation()
    {
        ResetAttackerSpriteColor();
        _coloredUnits.Clear();
        Fade(shown: false, 0.2f);
    }

    internal static void FadeIn(Widget widget)
    {
        // Ends any running fade first, which would otherwise go on changing the alpha set here.
        widget.KillTweens();
        widget.Alpha = 0;
        widget.TweenAlpha(1, 0.5f);
    }

    private void Describe(List<string> lines, Cell cell, Sprite? sprite)
    {
        SetHeroInformation();
        // CalculateDamage is called for its number and for its tinting of the attackers.
        DisplayDamageInformation(lines, CalculateDamage(cell));
        DisplayRewardTileInformation(lines, cell);
        FinalDisplayInformation(lines, sprite);
        // A panel that already takes input is on show, so only its contents change and no second
        // fade starts.
        if (!Interactable)
            UpdateTopInformationUICanvas();
    }

    private void Fade(bool shown, float seconds)
    {
        // Stops the opposite fade if it is still running, so that the two do not pull at the same
        // alpha.
        this.KillTweens();
        // Input switches at once, ahead of the fade: a panel on its way out no longer answers
        // taps.
        SetInput(shown);
        this.TweenAlpha(shown ? 1 : 0, seconds).Eased(Ease.InSine);
        fadeOutTransforms.ForEach(part => part.Active = !shown);
    }
}
