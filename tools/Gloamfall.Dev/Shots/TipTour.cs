/*
 * Leafs through both tip books in one game, first in the town and then in a battle.
 */
namespace Gloamfall.Dev.Shots;

/// <summary>Every page of the town's tips and of the battle's.</summary>
internal sealed class TipTour() : Tour("tip")
{
    protected override void Walk()
    {
        StartInTown();
        Read(Lobby.tipsButton, "town");
        Game.StartBattle();
        Read(Hud.tipsButton, "battle");
    }

    private void Read(Widget button, string book)
    {
        ClickAndShoot(button, $"{book}-01");
        // Opening the book has shown page 1, so counting starts at 2 and stops when there is no
        // next page.
        for (int page = 2; Game.Tips.nextButton.Interactable; page++)
            ClickAndShoot(Game.Tips.nextButton, $"{book}-{page:00}");
        Game.Click(Game.Tips.closeButton);
    }
}
