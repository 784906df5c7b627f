/*
 * Photographs the town in two games. The first has an unprepared save and shows what a beginner
 * meets, up to a portal entered without a potion. The second only raises the stage to
 * Veteran.Stage, then goes through Places in order and opens the lake and the item shop once more
 * for their second views.
 */
using Gloamfall.Dev.Play;
using Place = Gloamfall.Lobby.CurrentLobbyState;

namespace Gloamfall.Dev.Shots;

/// <summary>The town of a new player, and every place in it for a player who owns nothing.</summary>
internal sealed class NewTownTour() : Tour("new")
{
    /// <summary>
    /// Each screen's name becomes part of a file name, as in new-forge, so no two may be alike.
    /// </summary>
    private static readonly (Place Place, string Screen)[] Places =
    [
        (Place.HeroStatusState, "hero"), (Place.ItemShopState, "item-shop"), (Place.FoundryState, "foundry"),
        (Place.ForgeState, "forge"), (Place.TempleState, "temple"), (Place.LakeState, "lake"),
        (Place.TavernState, "tavern"), (Place.TombState, "tomb"), (Place.SpecialShopState, "special-shop"),
        (Place.RankingState, "ranking"), (Place.ServantState, "servants"), (Place.SoulShopState, "soul-shop"),
        (Place.AccessoriesShopState, "accessories"), (Place.MissionEventState, "missions"),
        (Place.DropItmeInfoState, "drops"), (Place.StageListState, "stages"), (Place.SettingsState, "settings"),
        (Place.UpdateInformation, "news"),
    ];

    protected override void Walk()
    {
        StartInTown();
        Shoot("town", after: 4);
        ClickAndShoot(Lobby.stageControls.hardModeButton, "toast");
        Game.Run(4);
        Game.Deploy();
        Game.ClickPortal();
        Shoot("no-potion");

        // Sets nothing but the stage, so the places are open while the storage stays that of a new
        // player.
        StartInTown(save => save.With(stage: Veteran.Stage));
        Game.Run(4);
        foreach (var (place, screen) in Places)
            Visit(place, screen);

        Player.Open(Place.LakeState);
        ClickAndShoot(Lobby.topUILake.recipeButton, "lake-recipes");
        Player.Open(Place.ItemShopState);
        ClickAndShoot(Lobby.topUIItemShop.modeButton, "item-shop-selling");
    }
}
