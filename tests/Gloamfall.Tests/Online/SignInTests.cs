/*
 * Drives the title screen's sign-in with scripted clicks and checks where the player lands: in the
 * lobby, or back at the choice of logins with the right message. Most tests prepare a
 * HeadlessMachine, start a TestGame on it, click the agree button and wait. A second TestGame on
 * the same machine plays the returning player, since profile and stored save outlive the first
 * game. Failures come from a damaged file, a bad stored save or the machine's Intercept, and have
 * to be in place before the click that sends the request. AssertBackAtChoice holds what the
 * refused sign-ins have in common.
 */
using System.Text.Json.Nodes;
using Gloamfall.Backend;
using Gloamfall.Server;

namespace Gloamfall.Tests.Online;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets a machine of
    /// its own and Dispose clears it up afterwards.
    /// </summary>
    private readonly HeadlessMachine machine = new();

    public void Dispose() => machine.Dispose();

    [Fact]
    public void ANewPlayerAgreesIsInTownInSecondsAndFindsEverythingAgain()
    {
        string player;
        using (var game = new TestGame(machine))
        {
            game.Click(game.Title.termsURLButton);
            game.Click(game.Title.termsPage.closeButton);
            // Opening and closing the terms is not agreeing to them, so nothing may have been
            // stored yet.
            Assert.Null(game.UploadedText);
            game.Click(game.Title.termsAgreeButton);
            game.WaitUntil(() => game.IsIn(Scene.LobbyScene), seconds: 2);

            player = BackendAuthHandler.PlayerId;
            var first = game.Uploaded;
            // The first nickname is made of the account's id: an id that starts with "ab12" gives
            // "Gloam_ab12".
            Assert.Equal(($"Gloam_{player[..4]}", player), (first.settings.nickName, first.settings.backendId));
            Assert.Equal((100, 25), (first.gameSaveData.coin, first.gameSaveData.itemDropRate));
            Assert.Equal(UnitName.BraveKnight, Assert.Single(first.allUnitSaveData).unitName);
            Assert.Contains("Welcome", BackendNewsManager.LatestNewsBody);
            // The gems change in memory only and no save is asked for, so the 7 that the second
            // game finds shows that they were stored by the time this game had closed.
            game.Save.gameSaveData.gem = 7;
            game.Close();
        }

        // Nothing is clicked this time: the terms are already agreed to, and the profile on disk
        // has to lead back to the same account.
        using var again = new TestGame(machine);
        again.WaitUntil(() => again.IsIn(Scene.LobbyScene), seconds: 2);
        Assert.Equal((player, 7), (BackendAuthHandler.PlayerId, again.Gems));
        // Unix file modes are not supported on Windows. The comparison is exact, so any right for
        // the group or for others fails the test.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(ProfileFile));
    }

    /// <summary>
    /// Each row makes the nth request of one type fail, either with Failure() or, if silent, with
    /// Silence(). User data is requested twice: a failure of the first request counts as a failed
    /// check, one of the second as a failed load.
    /// </summary>
    [Theory]
    [InlineData(typeof(LoginRequest), 1, false, "en", "The sign-in failed", LanguageIntroKey.LoginFailed)]
    [InlineData(typeof(LoginRequest), 1, true, "ko", "로그인 실패", LanguageIntroKey.LoginFailed)]
    [InlineData(typeof(GetUserDataRequest), 1, false, "ja", "データの読み込みに失敗", LanguageIntroKey.DataCheckFailed)]
    [InlineData(typeof(GetUserDataRequest), 1, false, "ko", "데이터 로드 실패", LanguageIntroKey.DataCheckFailed)]
    [InlineData(typeof(GetUserDataRequest), 2, false, "en", "The save could not be read", LanguageIntroKey.LoadFailed)]
    [InlineData(typeof(UpdateUserDataRequest), 1, true, "en", "The save could not be stored", LanguageIntroKey.UploadFailed)]
    public void AFailureIsToldInThePlayersLanguageAndThePlayerCanTryAgain(
        Type failing, int nth, bool silent, string language, string status, LanguageIntroKey message)
    {
        machine.Device.SystemLanguage = language;
        using var game = new TestGame(machine);
        // The load case needs a save on the server for the second request to fetch. The other rows
        // start without one, so their retry ends with the first save and its 100 coins.
        if (message == LanguageIntroKey.LoadFailed)
            game.StoreSave(SaveJson.Write(NewUserDataCreation.CreateFirstSave("0000")));
        // The count goes down only for requests of the failing type, because || skips its right
        // side for the others. With nth = 2 the first such request makes it 1 and passes, the
        // second makes it 0 and fails, and later ones go below 0 and pass. That is why the retry
        // below works with the intercept still set.
        machine.Intercept = request => request.GetType() != failing || --nth != 0 ? null
            : silent ? HeadlessMachine.Silence() : HeadlessMachine.Failure();

        game.Click(game.Title.termsAgreeButton);

        AssertBackAtChoice(game, message);
        Assert.Equal(status, game.Title.log.Text);
        game.Click(game.Title.googleLoginErrorPopCanvas.closeButton);
        game.Click(game.Title.platformLoginButton);
        game.WaitUntil(() => game.IsIn(Scene.LobbyScene));
        Assert.Equal(100, game.Uploaded.gameSaveData.coin);
    }

    [Fact]
    public void ADamagedProfileIsKeptAndTheGuestAccountIsOffered()
    {
        // These 11 characters cannot be a whole profile; the ones written further down have 64.
        File.WriteAllText(ProfileFile, "half a secr");
        using var game = new TestGame(machine);
        game.Click(game.Title.termsAgreeButton);
        AssertBackAtChoice(game, LanguageIntroKey.ProfileFailed);

        (Type, string)[] failures =
        [
            (typeof(LoginRequest), "The guest sign-in failed"),
            (typeof(GetUserDataRequest), "The guest data could not be loaded"),
        ];
        // The order follows the sign-in: the first round fails at the login, the second gets past
        // it and fails at the data.
        foreach (var (failing, status) in failures)
        {
            machine.Intercept = request => request.GetType() == failing ? HeadlessMachine.Failure() : null;
            game.Click(game.Title.guestLoginButton);
            // The two texts differ, so what the round before left on the screen cannot end this
            // wait early.
            game.WaitUntil(() => game.Title.log.Text == status);
            game.Run(0.5f);
        }

        // The last intercept fails every request for user data, so the guest could not get in
        // while it is set.
        machine.Intercept = null;
        game.Click(game.Title.guestLoginButton);
        game.WaitUntil(() => game.IsIn(Scene.LobbyScene));
        Assert.Equal(LoginType.Custom, BackendAuthHandler.CurrentLoginType);
        // The guest login must leave the damaged profile as it was, character for character, so
        // that it can still be rescued.
        Assert.Equal("half a secr", File.ReadAllText(ProfileFile));
    }

    [Fact]
    public void AProfileThatWentMissingIsToldOfAndNoSecondAccountIsMade()
    {
        string player;
        using (var game = TestGame.InTown(save => save.With(gems: 40), machine))
        {
            player = BackendAuthHandler.PlayerId;
            game.Close();
        }

        File.Delete(ProfileFile);
        using var again = new TestGame(machine);
        // The game signs in by itself at the start, so the message appears without a click.
        AssertBackAtChoice(again, LanguageIntroKey.ProfileMissing);
        Assert.False(File.Exists(ProfileFile));
        // The log has to give the full path, so that the player can tell which file to put back.
        Assert.Contains(again.LogLines, line => line.Contains(ProfileFile));

        again.Click(again.Title.googleLoginErrorPopCanvas.closeButton);
        // Asking for the same login again must not get round the refusal: no new profile may be
        // written, and the id may not be that of the old account.
        again.Click(again.Title.platformLoginButton);
        AssertBackAtChoice(again, LanguageIntroKey.ProfileMissing);
        Assert.NotEqual(player, BackendAuthHandler.PlayerId);
        Assert.False(File.Exists(ProfileFile));
    }

    [Fact]
    public async Task APreferencesFileThatIsNoFileIsNamedAndTheGameStarts()
    {
        // The test needs mkfifo, which Windows does not have.
        if (OperatingSystem.IsWindows())
            return;

        string folder = Directory.CreateTempSubdirectory("gloamfall-").FullName;
        string path = Path.Combine(folder, PreferenceStore.FileName);
        try
        {
            // This puts a named pipe where the preferences file belongs. Something exists at the
            // path, but opening it to read blocks until a writer comes.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                mkfifo.WaitForExit();

            // A reader that opens the pipe waits for a writer: give it one, so that a failing test ends.
            var opening = Task.Run(() => new PreferenceStore(path));
            // WhenAny returns whichever task ends first. If that is the delay, the constructor is
            // still stuck in the pipe after 20 seconds.
            if (await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) != opening)
            {
                // Opening the pipe for writing releases the reader and closing it ends its input,
                // so the task is finished before the folder is deleted below.
                await using (File.OpenWrite(path))
                    await opening;
                Assert.Fail("Opening the preferences waited on a pipe.");
            }

            // It is set aside, as a file that cannot be read is, and the warning names both.
            Assert.False((await opening).HasKey(LocalSaveHandler.LocalSaveDataKey));
            Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".unreadable-*"));
            // The second half starts a whole game on the same folder, to show that it gets through
            // the intro there.
            using var named = new HeadlessMachine(dataFolder: folder);
            using var game = new TestGame(named);
            game.PassIntro();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The member is a path into a first save, and an empty one replaces the whole text. The value
    /// is the JSON to put there, and null removes the member. Numbers that stand for no known item
    /// or unit count as a newer save; a broken or incomplete structure counts as a failed load.
    /// </summary>
    [Theory]
    [InlineData("", "{\"gameSaveData\":{\"coin\":99", LanguageIntroKey.LoadFailed)]
    [InlineData("", "{}", LanguageIntroKey.LoadFailed)]
    [InlineData("", "{\"asd\":\"sdf\"}", LanguageIntroKey.LoadFailed)]
    [InlineData("gameSaveData", "null", LanguageIntroKey.LoadFailed)]
    [InlineData("inventory", null, LanguageIntroKey.LoadFailed)]
    [InlineData("servantUnitSaveData", "null", LanguageIntroKey.LoadFailed)]
    [InlineData("allUnitSaveData", "[]", LanguageIntroKey.LoadFailed)]
    [InlineData("inventory.itemsStorage", "[{\"itemName\":9000,\"amount\":1}]", LanguageIntroKey.NewerSave)]
    [InlineData("inventory.combineStorage", "[{\"itemName\":-1,\"amount\":1}]", LanguageIntroKey.NewerSave)]
    [InlineData("allUnitSaveData.0.weapons", "[{\"itemName\":2147483647}]", LanguageIntroKey.NewerSave)]
    [InlineData("allUnitSaveData.0.unitName", "9000", LanguageIntroKey.NewerSave)]
    [InlineData("servantUnitSaveData.4.unitName", "9000", LanguageIntroKey.NewerSave)]
    [InlineData("job.jobDatas.0.jobs.0.unitName", "9000", LanguageIntroKey.NewerSave)]
    [InlineData("", "TWICE", LanguageIntroKey.LoadFailed)]
    [InlineData("gameSaveData.coin", "\"5\"", LanguageIntroKey.LoadFailed)]
    [InlineData("gameSaveData.tutorialCheck", "{}", LanguageIntroKey.LoadFailed)]
    [InlineData("", "HALF", LanguageIntroKey.LoadFailed)]
    public void ASaveThatNoVersionOfThisGameWroteIsRefusedAndNeverOverwritten(
        string member, string? value, LanguageIntroKey message)
    {
        string text;
        using (var game = new TestGame(machine))
        {
            var stored = JsonNode.Parse(SaveJson.Write(NewUserDataCreation.CreateFirstSave("0000")))!;
            text = value switch
            {
                // The first holds the progress; a reader that took the last would wipe it.
                "TWICE" => stored.ToJsonString()[..^1] + ",\"gameSaveData\":{}}",
                "HALF" => stored.ToJsonString().Replace("\"Gloam_0000\"", "\"\\ud800\""),
                _ when member == "" => value!,
                _ => Changed(stored, member.Split('.'), value).ToJsonString(),
            };
            game.StoreSave(text);
            game.Click(game.Title.termsAgreeButton);
            // The refusal has to come within one second of Clock.Time, so the game may not spend
            // time on retrying a save that will not get better.
            double start = Clock.Time;
            AssertBackAtChoice(game, message);
            Assert.InRange(Clock.Time - start, 0, 1);
            // Both ways of storing are tried, an explicit save and the closing of the game.
            // Neither may replace the refused text with the empty save in memory.
            BackendSaveDataHandler.SaveData(game.Save);
            game.Close();
        }

        using var again = new TestGame(machine);
        // The comparison is by text and not by content, so even a save written back with the same
        // meaning would fail.
        Assert.Equal(text, again.UploadedText);
    }

    [Fact]
    public void ADamagedDatabaseIsReportedAndNamedInTheLog()
    {
        string file = Path.Combine(machine.Device.DataFolder, BackendOptions.DatabaseFileName);
        // The file has to be there before the service is created on its path. The first machine
        // only lends its data folder; the game runs on the second.
        File.WriteAllText(file, "This is no database.");
        using var damaged = new HeadlessMachine(backend: new BackendService(new() { DatabasePath = file }));
        using var game = new TestGame(damaged);

        game.Click(game.Title.termsAgreeButton);

        AssertBackAtChoice(game, LanguageIntroKey.StorageDamaged);
        Assert.Contains(game.LogLines, line => line.Contains(file));
    }

    [Fact]
    public async Task AServerAccountThatSomebodyMovedFirstIsToldOfAndNotMadeAnew()
    {
        // The profile is a secret of 64 characters. Whoever presents it signs in to its account,
        // so this test lets two copies of the game hold the same one.
        string old = new('7', 64);
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, old, true);
        using var service = new BackendService(new());
        // Port 0 lets the system pick a free port, so the real address has to be read from
        // server.Addresses.
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        using var online = new HeadlessMachine(
            backend: new HttpBackend(server.Addresses[0], () => DeviceIdentity.ServerKey));
        File.WriteAllText(Path.Combine(online.Device.DataFolder, DeviceIdentity.ProfileFileName), old);
        // Three logins follow with the same secret: straight to the service, which makes the
        // account without a server key, then from another copy with a key of eights, and last from
        // the game with its own key. The second one binds the account, so the third is turned
        // away.
        await service.CallAsync(login);
        using (var otherCopy = new HttpBackend(server.Addresses[0], () => new('8', 64)))
            await otherCopy.CallAsync(login);
        using var game = new TestGame(online);

        game.Click(game.Title.termsAgreeButton);

        AssertBackAtChoice(game, LanguageIntroKey.LoginReplaced);
    }

    [Fact]
    public async Task AServerNamedOtherwiseThanItKnowsItselfIsToldOfAndNotTakenForATheft()
    {
        // Here the game holds both the old secret and the very key that the account was moved to,
        // so nobody else has been there.
        string old = new('7', 64), key = new('9', 64);
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, old, true);
        using var service = new BackendService(new());
        await using var server = await BackendServer.StartAsync(service, "http://127.0.0.1:0");
        await service.CallAsync(login);
        using (var byNumber = new HttpBackend(server.Addresses[0], () => key))
            await byNumber.CallAsync(login);
        // Only the host name differs from the address used for the move; it is the same server on
        // the same port. The message must therefore speak of the address and not of a replaced
        // login.
        string byName = $"http://localhost:{new Uri(server.Addresses[0]).Port}";
        using var online = new HeadlessMachine(backend: new HttpBackend(byName, () => DeviceIdentity.ServerKey));
        File.WriteAllText(Path.Combine(online.Device.DataFolder, DeviceIdentity.ProfileFileName), old);
        // With the key file in place the game uses this key, and the address is left as the only
        // difference.
        File.WriteAllText(Path.Combine(online.Device.DataFolder, DeviceIdentity.ServerKeyFileName), key);
        using var game = new TestGame(online);

        game.Click(game.Title.termsAgreeButton);

        AssertBackAtChoice(game, LanguageIntroKey.AddressDiffers);
    }

    [Fact]
    public void AServerFromBeforeIsNamedAsOneToBeUpdated()
    {
        var outdated = new BackendException(BackendError.ServerOutdated, "The server is of an earlier version.");
        // The error is handed over as a failed task, the way a backend call would report it, and
        // not thrown out of the intercept itself.
        machine.Intercept = request => request is LoginRequest ? Task.FromException<object>(outdated) : null;
        using var game = new TestGame(machine);

        game.Click(game.Title.termsAgreeButton);

        AssertBackAtChoice(game, LanguageIntroKey.ServerOutdated);
    }

    /// <summary>
    /// A latest version of null makes the version request fail, which must be as harmless as an
    /// older version. InTown has to reach the town in all three cases.
    /// </summary>
    [Theory]
    [InlineData("99.0", true)]
    [InlineData("0.9.9", false)]
    [InlineData(null, false)]
    public void TheUpdateCheckNeverStopsTheGame(string? latest, bool opensStore)
    {
        machine.Settings = machine.Settings with { StorePageUrl = "https://store.example" };
        // Only the version request is answered here; null lets everything else through to the
        // backend, so that the sign-in works.
        machine.Intercept = request => request is not GetTitleDataRequest ? null
            : latest == null ? HeadlessMachine.Failure()
            : Task.FromResult<object>(new DataAnswer(new() { [GetTitleDataRequest.LatestVersionKey] = latest }));

        using var game = TestGame.InTown(machine: machine);

        Assert.Equal(opensStore, game.Device.OpenedUrls.Contains("https://store.example"));
    }

    /// <summary>
    /// Parts are compared as numbers: in 1.10 against 1.9 the 10 beats the 9, though as text "1.9"
    /// would sort higher. A missing last part does not make a version newer, and neither does a
    /// text that is no version.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.1", true)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.2", "soon", false)]
    public void VersionsCompareNumberByNumber(string current, string latest, bool isNewer) =>
        Assert.Equal(isNewer, UpdateChecker.IsNewerVersion(current, latest));

    /// <summary>Sets or, given no value, removes a member at a path of names and indexes.</summary>
    private static JsonNode Changed(JsonNode document, string[] path, string? value)
    {
        // Walks to the owner of the last step, taking numbers as array indexes. For
        // "allUnitSaveData.0.unitName" it goes to the list, then to its entry 0, and leaves
        // unitName to be set below.
        var owner = path[..^1].Aggregate(document, (node, step) =>
            int.TryParse(step, out int index) ? node[index]! : node[step]!);
        // An array entry can only be replaced, so an index as last step needs a value. The text
        // "null" parses to a null node and is written as JSON null, unlike a missing value, which
        // removes the member.
        if (int.TryParse(path[^1], out int last))
            owner[last] = JsonNode.Parse(value!);
        else if (value == null)
            owner.AsObject().Remove(path[^1]);
        else
            owner[path[^1]] = JsonNode.Parse(value);
        return document;
    }

    private string ProfileFile => Path.Combine(machine.Device.DataFolder, DeviceIdentity.ProfileFileName);

    /// <summary>
    /// Waits first, because the sign-in runs on over several frames. The message is compared in the
    /// language in use. No save may be installed and the one in memory must be empty, or a later
    /// save could put it over the player's own.
    /// </summary>
    private static void AssertBackAtChoice(TestGame game, LanguageIntroKey message)
    {
        game.WaitUntil(() => HeadlessHost.CanClick(game.Title.guestLoginButton));
        Assert.True(game.Title.googleLoginErrorPopCanvas.IsVisible);
        Assert.Equal(message.Text(), game.Title.googleLoginErrorPopCanvas.message.Text);
        Assert.False(BackendSaveDataHandler.IsSaveInstalled);
        Assert.Empty(game.Save.allUnitSaveData);
    }
}
