using Gloamfall.Dev.Play;
using Place = Gloamfall.Lobby.CurrentLobbyState;

namespace Gloamfall.Dev.Shots;

/// <summary>Every step of every tutorial.</summary>
internal sealed class TutorialTour() : Tour("tutorial")
{
    private static readonly (TutorialList Script, Place Place)[] Buildings =
    [
        (TutorialList.Foundry, Place.FoundryState),
        (TutorialList.Forge, Place.ForgeState),
        (TutorialList.Temple, Place.TempleState),
        (TutorialList.Lake, Place.LakeState),
        (TutorialList.Tavern, Place.TavernState),
        (TutorialList.Tomb, Place.TombState),
    ];

    private bool[] Seen => Game.Save.gameSaveData.tutorialCheck;

    protected override void Walk()
    {
        SwitchOn();
        Game.PassIntro();
        Follow(TutorialList.GameStart);
        Game.WaitUntil(() => Game.IsIn(Scene.GameScene));
        Follow(TutorialList.GameScene);

        StartInTown(save => save.With(stage: Veteran.Stage));
        foreach (var (script, place) in Buildings)
        {
            Player.GoToTown();
            Seen[(int)script] = false;
            Game.Click(Game.DoorTo(place));
            Follow(script);
        }

        Meet(TutorialList.QueenZone);
        Meet(TutorialList.FireTrap);
        MeetMimic();
    }

    /// <summary>Plays a long stage until it brings what the tutorial is about.</summary>
    private void Meet(TutorialList script)
    {
        StartInTown(Veteran.Prepare);
        Game.StartBattle(Veteran.Stage);
        Game.Hero.Power = Veteran.Unbeatable;
        Seen[(int)script] = false;
        Player.PlayUntil(() => Game.Tutorial.IsRunning);
        Follow(script);
    }

    /// <summary>The mimic comes only to a player who lingers on its floor.</summary>
    private void MeetMimic()
    {
        StartInTown(save => save.With(stage: 2));
        Game.StartBattle(stage: 1, prepare: battle => battle.currentFloorNumber = 2);
        (Game.Battle.rewardEnemySpawnRandomFloor, Game.Hero.Power) = (2, Veteran.Unbeatable);
        Seen[(int)TutorialList.MimicZone] = false;
        while (!Game.Tutorial.IsRunning)
        {
            Game.Click(Hud.turnOffButton);
            Game.WaitUntil(() => Game.IsPlayersMove || Game.Tutorial.IsRunning);
        }

        Follow(TutorialList.MimicZone);
    }

    private void Follow(TutorialList script)
    {
        int step = 0;
        Game.WaitUntil(() => Game.Tutorial.IsRunning, what: $"the tutorial {script} begins");
        Game.FollowHelp(() =>
        {
            Shoot($"{Slug(script)}-{++step}");

            // The window of a display 1920 lines high, whose picture is not a whole number of the standard one.
            if (script == TutorialList.GameScene)
                Shoot($"{Slug(script)}-{step}-large", after: 0, size: (903, 1856));
        });
    }
}
