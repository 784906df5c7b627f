/*
 * Checks what start-up takes from outside the game: the language, from the device and its stored
 * preferences, and the time, from a web server's answer. Each test prepares that source first and
 * then constructs TestServices, because its constructor starts the services that read it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gloamfall.Tests.Services;

public class StartUpTests
{
    /// <summary>
    /// A system language without tables falls back to English, and a stored one wins over the
    /// system's. A stored value that is no language name, such as a path, is passed over. Only
    /// Korean tightens the letter spacing.
    /// </summary>
    [Theory]
    [InlineData("fr", null, "en", 0)]
    [InlineData("ko", null, "ko", -6)]
    [InlineData("ko", "ja", "ja", 0)]
    [InlineData("ja", "../en", "ja", 0)]
    public void AStoredLanguageHoldsOverTheSystems(string system, string? stored, string selected, float spacing)
    {
        using var device = new HeadlessDevice { SystemLanguage = system };
        if (stored != null)
            device.Prefs.SetString("SelectedLanguage", stored);

        using var game = new TestServices(device);

        var cancel = game.Messages.alertMsg.cancelButton.buttonText;
        Assert.Equal(selected, device.Prefs.GetString("SelectedLanguage"));
        Assert.Equal(new TextTables(ContentFolder.Locate(), selected)[LanguageTable.Common]["Cancel"], cancel.Text);
        Assert.Equal(spacing, cancel.CharacterSpacing);
        Assert.Equal("default", LanguageManager.GetLocalizedString(LanguageTable.Common, "NoSuchKey", "default"));
    }

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("503 Unavailable", false)]
    public void TheNetworkTimeIsTheDateOfAGoodAnswer(string status, bool known)
    {
        // Port 0 lets the system pick a free port, so parallel runs do not collide. The listener
        // starts before the game, which sends its request during start-up.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var game = new TestServices(settings: new() { NetworkTimeUrl = $"http://{server.LocalEndpoint}/" });
        using var client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        client.Send(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status}\r\nDate: Sun, 06 Jan 2030 12:00:00 GMT\r\nContent-Length: 0\r\n\r\n"));

        // Nap returns false, so the wait ends only when no routine is running. It is called just
        // for its short sleep between checks.
        game.WaitUntil(() => !game.Runtime.RunningRoutines.Any() || Nap());

        var noon = new DateTime(2030, 1, 6, 12, 0, 0, DateTimeKind.Utc).ToLocalTime();
        // The 503 answer carries the same date, so the unchanged MinValue shows that the status is
        // checked too.
        Assert.Equal(known ? noon : DateTime.MinValue, game.Store.CurrentTime);
        Assert.Equal(!known, game.LogLines.Any(line => line.Contains("Network Error: ")));

        // The answer comes in real time, which the stepped clock would outrun.
        static bool Nap()
        {
            Thread.Sleep(10);
            return false;
        }
    }
}
