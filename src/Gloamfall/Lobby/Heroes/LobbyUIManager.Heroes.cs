namespace Gloamfall.Lobby;

// Selecting a hero from the roster, and sending it to the field.
public sealed partial class LobbyUIManager
{
    /// <summary>Null while no hero has been selected in this visit.</summary>
    public UnitSaveData? SelectedHero =>
        DataManager.Inst.saveData.allUnitSaveData.ElementAtOrDefault(currentSelectedHeroIndex);

    public void HeroSelectIndex(int index)
    {
        LobbyManager.Inst.ChangeState(new HeroStatusState(LobbyManager.Inst));
        currentSelectedHeroIndex = index;
        bottomUIHeroSlot.UnitColorChanger();
        topUIUnitStatus.SetHeroInformation();
        topUIUnitStatus.UIUpdateJobSlotButton();
        ResetOpenCardPreview();
        ShowFirstVisitTips(TipWindowTypeLobby.HeroClick);
    }

    /// <summary>Deploys the selected hero: it is the one that the next run takes.</summary>
    public void CompleteHeroSelection()
    {
        if (SelectedHero == null)
            return;

        currentDeployedHeroIndex = currentSelectedHeroIndex;

        // The confirm button has entered the town view already, which lit the hero deployed before.
        bottomUIHeroSlot.HeroParticlePlay(currentDeployedHeroIndex);
        systemMsg.Text = LanguageLobbyKey.TransferJourneyResponsibility.Text();
        bottomUIHeroSlot.AllyUnitOffTween(() => fieldHero.AllyPosReset(() =>
        {
            SoundUtility.PlaySfx(SfxName.Portal);
            LobbyParticle();
        }));
    }

    /// <summary>Fills the card preview with the selected hero's deck.</summary>
    public void CardDataSetup()
    {
        if (SelectedHero is { } hero && Utils.FindHeroIndex(hero.unitName.ToString()) is >= 0 and int deck)
            cardPreview.Show(DataManager.Inst.cards.cardDatas[deck].card);
    }

    /// <summary>While the card preview is open, lets go of the card that was tapped there.</summary>
    public void ResetOpenCardPreview()
    {
        if (cards.canvasGroup.Interactable)
            cardPreview.ResetCards();
    }

    /// <summary>Moonshine while the field is empty; embers and the portal once a hero stands ready.</summary>
    public void LobbyParticle()
    {
        bool deployed = currentDeployedHeroIndex != -1;
        moonShinePaticle.SetPlaying(!deployed);
        embersPaticle.SetPlaying(deployed);
        if (!deployed)
            portalPaticle.Stop();
        else if (Utils.StageOpenCheck())
            portalPaticle.Play();
    }
}
