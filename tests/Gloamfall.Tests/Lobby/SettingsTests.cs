/*
 * Tests the settings panel and, in the last two tests, the community button and the ranking. Most
 * tests begin with Opened, which enters town and shows the panel; Row finds a setting by its type,
 * and Rename enters a nickname the way a player would paste it. Changes act on the running game
 * first and are uploaded later, so tests tell apart game.Save, the uploaded save and what the
 * device keeps. Tests that need a restart, another language or a delayed answer create their own
 * HeadlessMachine.
 */
using Gloamfall.Backend;

namespace Gloamfall.Tests.Lobby;

public sealed class SettingsTests
{
    private static TopUISettings Panel => LobbyUIManager.Inst.topUISettings;

    private static SettingSlot NickName => Row(SettingType.NickName);

    [Fact]
    public void SwitchesApplyAtOnceAreUploadedOnLeavingAndShowInBattle()
    {
        using var game = Opened();
        // The switches start out on, so one click on each turns it off.
        foreach (var row in Panel.settingSlots.OfType<SettingSwitch>())
            game.Click(row);
        // These flags are true while the sound is on, contrary to what their names suggest, so
        // false is right after switching off.
        Assert.False(SoundUtility.MuteBgm || SoundUtility.MuteSfx);
        game.BackToTown();
        // The upload is started by leaving the panel, so it is awaited only after the return to
        // town.
        game.WaitUntil(() => game.Uploaded.settings is
        { backgroundMusic: false, soundEffects: false, screenVibration: false, highQualityMode: false });

        game.StartBattle();
        var rows = game.Hud.Descendants<SettingSwitch>().ToList();
        // The battle has its own row of switches, which must take over the saved values.
        Assert.DoesNotContain(rows, row => row.IsOn);
        game.Click(game.Hud.settingsButton);
        game.Click(rows[(int)SettingType.BackgroundMusic]);
        Assert.True(SoundUtility.MuteBgm && game.Save.settings.backgroundMusic);
    }

    [Fact]
    public void TheNextStartKeepsTheMusicOffFromItsFirstNoteBeforeTheSaveArrives()
    {
        using var machine = new HeadlessMachine();
        using (var game = TestGame.InTown(machine: machine))
        {
            game.Open(CurrentLobbyState.SettingsState);
            game.Click(Row(SettingType.BackgroundMusic));
            game.Close();
        }

        // The second game starts on the same machine and is still at the terms of agreement,
        // before any save is loaded. The silent music can therefore only come from what the device
        // stored.
        using var again = new TestGame(machine);
        Assert.Equal(CurrentIntroState.TermsAgreement, IntroManager.Inst.state);
        Assert.Equal((false, true), (SoundUtility.MuteBgm, SoundUtility.MuteSfx));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASavedLanguageIsStoredAndTheGameQuitsOnlyAfterTheUpload(bool uploads)
    {
        using var game = Opened();
        game.Click(Row(SettingType.Language));
        // The language picked but not yet saved must survive leaving the panel and opening it
        // again.
        game.BackToTown();
        game.Open(CurrentLobbyState.SettingsState);
        Assert.Equal(("日本語", true), (Row(SettingType.Language).text.Text, Panel.saveChangesButton.Interactable));
        game.Click(Row(SettingType.ScreenVibration));
        // Pressing another row withdraws the save button, so the language has to be pressed once
        // more below, which moves it on from 日本語 to 한국어.
        Assert.False(Panel.saveChangesButton.Interactable);

        // Returning null lets a request through. Set this late, the failure hits only uploads from
        // here on.
        game.Machine.Intercept = request =>
            !uploads && request is UpdateUserDataRequest ? HeadlessMachine.Failure() : null;
        game.Click(Row(SettingType.Language));
        game.Click(Panel.saveChangesButton);
        game.Run(2);

        Assert.Equal("한국어", Row(SettingType.Language).text.Text);
        Assert.Equal("ko", LanguageManager.GetLocaleSelectedLanguage());
        // The language is stored on the device either way, but the game quits only if the upload
        // succeeded.
        Assert.Equal(uploads, game.Device.QuitRequested);
    }

    /// <summary>
    /// Letters are counted as the reader sees them, not as chars: nine joined emoji are cut to
    /// eight, and क्ष counts as one, so it is the eighth and the h after it is dropped. Tab and
    /// line breaks are removed, while &lt;br&gt; stays as four ordinary letters.
    /// </summary>
    [Theory]
    [InlineData("달빛ナイト", "달빛ナイト")]
    [InlineData("<br>\tA\r\nB", "<br>AB")]
    [InlineData("👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀", "👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀👩‍🚀")]
    [InlineData("abcdefgक्षh", "abcdefgक्ष")]
    public void APastedNicknameKeepsEightLettersAndNoControlsAndShowsLiterally(string pasted, string name)
    {
        using var game = Opened();
        Rename(game, pasted);

        game.WaitUntil(() => game.Uploaded.settings.nickName == name);
        // Literal keeps a name such as <br>AB from being read as markup.
        Assert.Equal((name, true), (NickName.text.Text, NickName.text.Literal));
        Assert.False(Panel.nickNameInputField.Active);
    }

    [Fact]
    public void ANicknameMustNotBeEmptyAndChangesOnceInFiveMinutes()
    {
        using var game = Opened();
        string first = game.Save.settings.nickName;
        game.Click(NickName);
        // Confirming the unchanged name must not start the five minutes, or the change to "Ada"
        // below would be refused.
        game.Press(Key.Enter);
        // Besides the empty name, one made only of invisible characters and one with a hidden
        // direction mark are refused. The last is rejected as a whole, not shortened to "Ada".
        foreach (string unseen in new[] { "", "\u200B\u3164", "Ada\u202E" })
        {
            Rename(game, unseen);
            game.AssertToast(LanguageMessageKey.NotNickname);
            Assert.Equal(first, game.Save.settings.nickName);
        }

        Rename(game, "Ada");
        game.WaitUntil(() => game.Toast == LanguageMessageKey.NicknameChanged.Text());
        game.Device.Now += TimeSpan.FromMinutes(4);
        Rename(game, "Bo");
        game.AssertToast(LanguageMessageKey.ChangeAgainAfter5Minutes);
        Assert.Equal("Ada", game.Save.settings.nickName);

        // Four minutes and one make five, counted from the successful change; the refused attempt
        // in between must not start the wait anew.
        game.Device.Now += TimeSpan.FromMinutes(1);
        Rename(game, "Bo");
        Assert.Equal("Bo", game.Save.settings.nickName);
    }

    [Fact]
    public void TypingReplacesTheNameEscapeGivesUpAndAClickElsewhereKeepsAnUnfinishedSyllable()
    {
        using var game = Opened();
        string first = game.Save.settings.nickName;
        game.Click(NickName);
        // Nothing is deleted first: typing has to replace the old name, which is why "달" below
        // does not end up behind it.
        game.Type("Oops");
        game.Press(Key.Back);
        Assert.Equal((first, false), (game.Save.settings.nickName, Panel.nickNameInputField.Active));
        // The Back key closes only the input field and leaves the settings open.
        Assert.Equal(CurrentLobbyState.SettingsState, game.LobbyState);

        game.Click(NickName);
        game.Type("달");
        // The second syllable is still being composed when the click elsewhere ends the input, and
        // it must be kept.
        game.Runtime.Input.Compose("빛");
        game.Click(Panel.copyButton);
        Assert.Equal("달빛", game.Save.settings.nickName);
    }

    [Fact]
    public void TheAccountCanBeCopiedAndIsDeletedOnlyAfterAYes()
    {
        using var game = Opened();
        game.Click(Panel.copyButton);
        Assert.Equal("ID : " + game.Save.settings.backendId, game.Device.Clipboard);

        game.Click(Panel.deleteButton);
        game.Cancel();
        // After the no, the save must still exist on the server side.
        Assert.NotNull(game.UploadedText);

        game.Click(Panel.deleteButton);
        game.Confirm();
        game.WaitUntil(() => game.Device.QuitRequested);
        Assert.Null(game.UploadedText);
    }

    [Theory]
    [InlineData("ja", "https://example.org/ja")]
    [InlineData("en", null)]
    public void TheCommunityButtonOpensTheLanguagesPageOrIsHidden(string language, string? page)
    {
        using var machine = new HeadlessMachine { Device = { SystemLanguage = language } };
        string[] pages = ["https://example.org/ko", "", "https://example.org/ja"];
        machine.Settings = machine.Settings with { CommunityUrls = pages };
        using var game = TestGame.InTown(machine: machine);

        // A hidden button is not pressed, so no page is opened and SingleOrDefault gives the null
        // expected for en. It would throw if a press opened two pages.
        if (game.Lobby.communityButton.Active)
            game.Click(game.Lobby.communityButton);

        Assert.Equal(page, game.Device.OpenedUrls.SingleOrDefault());
    }

    [Fact]
    public void TheRankingFillsItselfWhenTheBoardsArriveAndShowsNamesAsSpelled()
    {
        const string Tagged = "<size=99>x";
        using var machine = new HeadlessMachine();
        // Logs in a second player directly at the machine and gives them a tagged name and 70
        // points, so the board has an entry before the game starts.
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.CustomId, new string('a', 32), true);
        string token = machine.Call(login).Token;
        machine.Call(new SetDisplayNameRequest(Tagged), token);
        machine.Call(new UpdateStatisticsRequest(new() { ["BattlePoint"] = 70 }), token);
        var slow = new TaskCompletionSource<object>();
        GetLeaderboardRequest? asked = null;
        // Holds back the first leaderboard request and remembers it in asked; other requests, and
        // later ones of the same kind, get null and go through.
        machine.Intercept = request =>
            asked == null && (asked = request as GetLeaderboardRequest) != null ? slow.Task : null;

        using var game = TestGame.InTown(machine: machine);
        var ranking = game.Lobby.topUIRanking;
        game.Open(CurrentLobbyState.RankingState);
        game.Click(ranking.battlePointLeaderboardButton);
        Assert.True(ranking.infoText.IsVisible);

        // Answers the held request with the machine's real result, which must fill the open panel
        // without another click.
        slow.SetResult(machine.Call(asked!, token));
        game.WaitUntil(() => !ranking.infoText.Active);
        var row = Assert.Single(ranking.slotParent.Descendants<RankSlot>(), row => row.Active);
        // Strip removes working markup, so the tag is still there only if the name was shown as
        // spelled.
        Assert.Equal(("1", $"70 P     {Tagged}"), (row.rank.Text, RichText.Strip(row.description.Text)));
        // The player of this game has no score on the board, hence the dash.
        Assert.Equal("-", ranking.myRankSlot.rank.Text);
    }

    private static TestGame Opened()
    {
        var game = TestGame.InTown();
        game.Open(CurrentLobbyState.SettingsState);
        return game;
    }

    private static SettingSlot Row(SettingType type) => Panel.settingSlots[(int)type];

    /// <summary>
    /// Works whether or not the input field is already open, as it may be after a refused name. The
    /// old text is deleted one letter at a time until the field is empty, then the name is pasted
    /// and confirmed. Pasting lets a test bring in characters that cannot be typed, and an empty
    /// name leaves the field empty.
    /// </summary>
    private static void Rename(TestGame game, string name)
    {
        game.Click(Panel.nickNameInputField.Active ? Panel.nickNameInputField : NickName);
        while (Panel.nickNameInputField.Text != "")
            game.Press(Key.Backspace);
        game.Device.Clipboard = name;
        game.Press(Key.Paste);
        game.Press(Key.Enter);
    }
}
