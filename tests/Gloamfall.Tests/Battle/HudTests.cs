/*
 * Checks what the battle HUD shows and which presses it takes, from counters, windows and messages
 * to danger marks, attack previews and card texts. Tests about a whole fight run in TestGame;
 * messages and danger need only a small TestBoard, and the preview is a plain function call.
 * Windows and messages fade over time, so the tests let the clock run between a press and its
 * check, and some of those times are chosen to fall just before or after a change.
 */
namespace Gloamfall.Tests;

public class HudTests
{
    [Fact]
    public void ScrollsAreSpentBeforeFreeShufflesAndUselessAfterThem()
    {
        using var game = TestGame.InLongFight(save => save.gameSaveData.fieldShuffle = 1);
        List<string> labels = [game.Hud.fieldShuffleCountText.Text];
        // The first press spends the scroll, after which the label turns to the three free
        // shuffles; the other three use those up.
        for (int press = 0; press < 4; press++)
        {
            game.Click(game.Hud.fieldShuffleButton);
            game.WaitForPlayer();
            labels.Add(game.Hud.fieldShuffleCountText.Text);
        }

        Assert.Equal(["1", "Free 3", "Free 2", "Free 1", "Free 0"], labels);
        // A new scroll does not help once the free shuffles are gone: the press starts nothing and
        // the scroll is kept.
        game.Save.gameSaveData.fieldShuffle = 1;
        game.ClickAt(game.Hud.fieldShuffleButton.ScreenPosition);
        Assert.Equal((false, 1), (game.Hud.IsBusy, game.Save.gameSaveData.fieldShuffle));
    }

    [Fact]
    public void AWindowOpensAtTheFirstPressAndAPressBesideItOnlyClosesIt()
    {
        using var game = TestGame.InLongFight();
        var hud = game.Hud;
        (Widget Button, Widget Window)[] windows =
        [
            (hud.potionBagButton, hud.potionBag), (hud.storageButton, hud.inventoryUICanvasGroup),
            (hud.hintButton, hud.hintUICanvasGroup), (hud.settingsButton, hud.settingsCanvas),
        ];

        foreach (var (button, window) in windows)
        {
            game.Click(button);
            game.Run(0.6f);
            Assert.True(window.IsVisible);
            // This point lies outside all four windows. The press must close the open one without
            // reaching the board behind it, as the touch state at the end confirms.
            game.ClickAt(new Vector2(540, 310));
            game.Run(0.6f);
            Assert.False(window.IsVisible);
        }

        Assert.Equal((Touch.NoneState, false), (TouchManager.Inst.state, game.Battle.pushGameQuitButton));
    }

    /// <summary>
    /// Stage and floor both count from zero. Each tower row repeats a pair that shows the guide in
    /// a normal stage, so the tower alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(2, 1, false, true)]
    [InlineData(2, 0, false, false)]
    [InlineData(0, 0, true, false)]
    [InlineData(2, 1, true, false)]
    public void TheGuideSpeaksOnItsOwnFloorsAndNeverInATower(int stage, int floor, bool tower, bool shown)
    {
        using var game = TestGame.InTown();
        game.StartBattle(stage, tower: tower, prepare: battle => battle.currentFloorNumber = floor);
        Assert.Equal(shown, game.Hud.guideTipCanvasGroup.IsVisible);
    }

    /// <summary>
    /// Stage 31 shows the cap of 30, and the tower shows 35 even at stage 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, "2")]
    [InlineData(31, false, "30")]
    [InlineData(0, true, "35")]
    public void TheMonsterFocusRateIsTheStageUpTo30AndInATower35(int stage, bool tower, string shown)
    {
        using var game = TestGame.InTown();
        game.StartBattle(stage, tower: tower);
        Assert.Equal($"{shown}<size=20>%</size>", game.Hud.monsterFocusRate.Text);
    }

    [Fact]
    public void AMessageIsDroppedWhileAnotherShows()
    {
        using var board = new TestBoard("H");
        var hud = GameUIManager.Inst;

        hud.SetSystemMsg("first", up: true);
        // At 1.4 seconds the first message still holds the place, so the second is dropped and not
        // queued. At 1.6 the place is free and the third appears.
        board.Run(1.4f);
        hud.SetSystemMsg("second", up: true);
        Assert.Equal("first", hud.systemMsg.Text);

        board.Run(0.2f);
        hud.SetSystemMsg("third", up: false);
        // The third message has its full size at once, with no time run since it was set.
        Assert.Equal(("third", Vector2.One), (hud.systemMsg.Text, hud.systemMsg.Scale));
    }

    [Fact]
    public void DangerCountsHazardsAndAttackersAndMarksTheAttackersUntilThePanelHides()
    {
        using var board = new TestBoard("e.f / ... / H.g");
        var panel = GameUIManager.Inst.topBattleFieldInformation;
        var cell = new Cell(1, 2);
        board.Registry.LayFire(cell);
        board.Registry.LayPoison(cell);
        board.Registry.UpdateAllPositions(board.Hero);

        panel.SetTopInformationTileData(board.Grid.AllTilePositionsMap[cell]);
        // Fire and poison count one each, and the attackers e and f make it four. The enemy g does
        // not threaten this cell, so it is neither counted nor tinted.
        Assert.Contains("<color=red>4 ", panel.topUIDescription.Text);
        Assert.Equal("ef", Tinted());

        // A tap during the fading of the last panel must bring it back.
        panel.HideInformation();
        Assert.Equal("", Tinted());
        panel.SetTopInformationUnitData(board.Hero);
        // Long enough for the earlier fade to have ended, so a fade that was not cancelled would
        // have hidden the panel.
        board.Run(0.5f);
        Assert.True(panel.IsVisible && !panel.monsterMoveStyle.IsShown);

        string Tinted() => string.Concat("efg".Where(mark => board[mark].spriteRenderer.Color != Color.White));
    }

    /// <summary>
    /// Each picture is the five by five grid around the attacker, row by row, with a star for an
    /// attacked cell. A range beyond the grid is cut off, as with CrossRange 3, and
    /// SkipOneCrossRange 1 is empty because the only ring in reach is the one it skips.
    /// </summary>
    [Theory]
    [InlineData(AutoAttackStyle.CrossRange, 3, "..*../..*../**.**/..*../..*..")]
    [InlineData(AutoAttackStyle.SkipOneCrossRange, 1, "...../...../...../...../.....")]
    [InlineData(AutoAttackStyle.DiamondMelee, 1, "...../.***./.*.*./.***./.....")]
    [InlineData(AutoAttackStyle.SkipOneDiamondRange, 2, "*.*.*/...../*...*/...../*.*.*")]
    [InlineData(AutoAttackStyle.DiagonalRange, 2, "*...*/.*.*./...../.*.*./*...*")]
    [InlineData(AutoAttackStyle.AntiRookRange, 0, "**.**/**.**/...../**.**/**.**")]
    [InlineData(AutoAttackStyle.SkipOneSixteenPointRange, 1, "*****/*...*/*...*/*...*/*****")]
    public void ThePreviewShowsAStylesPattern(AutoAttackStyle style, int range, string picture)
    {
        // Offsets run from -2 to 2 with the attacker at 0. Rows form the outer loop, but Attacks
        // takes the column first.
        var offsets = Enumerable.Range(-2, MonsterMoveStyle.GridSize);
        Assert.Equal(picture, string.Join('/', offsets.Select(row =>
            string.Concat(offsets.Select(column => MonsterMoveStyle.Attacks(style, range, column, row) ? '*' : '.')))));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void EveryCardAndEveryAbilityHasWordsThatFit(string language)
    {
        var machine = new HeadlessMachine();
        // Set before the game is made, so that it starts in this language.
        machine.Device.SystemLanguage = language;
        using var game = TestGame.InTown(machine: machine);
        game.StartBattle();
        var (card, description) = (game.Hand[0], game.Hud.cardInformationText);
        var moves = Enum.GetValues<MoveStyle>();
        // Leaves out the attack styles that cards do not use; the next line leaves out the first
        // skill style.
        var attacks = Enum.GetValues<AttackStyle>().Where(Utils.IsCardAttack).ToArray();
        var skills = Enum.GetValues<SkillStyle>()[1..];

        foreach (var (i, move) in moves.Index())
        {
            // Attacks and skills start over when they run out before the moves do, so each move
            // gets a full card.
            card.cardData = new CardData(move, attacks[i % attacks.Length], skills[i % skills.Length]);
            // Has to follow the change of cardData, so that the labels checked below show the new
            // card.
            card.InitializationCardData();
            description.Show(card.cardData);
            Assert.All(
                card.Descendants<Label>().Concat(description.Descendants<Label>()),
                label => Assert.False(label.Text == "" || label.Overflows || label.HasMissingGlyph, $"{label}"));
        }

        var gifted = new AutoUnitData();
        // Reflection turns on each public bool field, so an ability flag added later is covered
        // without a change here.
        foreach (var flag in typeof(AutoUnitData).GetFields().Where(field => field.FieldType == typeof(bool)))
            flag.SetValue(gifted, true);
        // Each line needs a colour tag, at least one word character after it and a closing line
        // break, so an ability without words fails.
        Assert.All(UnitDescription.Abilities(gifted), line => Assert.Matches(@"^<color.*\w.*<br>$", line));
    }
}
