/*
 * Defines the server's command line and runs the server until it is cancelled. Create declares the
 * options with their defaults and validators, so bad values are reported at parsing and the action
 * never sees them. The action turns the parsed line into bounds through BoundsOf, which finds
 * options by name, and passes them to Run. Run opens and holds the data folder, starts the
 * backend, tests it with one request and only then starts listening. Failures of the listed kinds
 * become one line on the error stream and exit code 1.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Gloamfall.Backend;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Server;

/// <summary>The server's command line, which is also the verb <c>./dev server</c>.</summary>
public static class ServerCommand
{
    public static Command Create()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several addresses are separated by ';'.",
            DefaultValueFactory = _ => "http://127.0.0.1:5170",
        };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder of the database and the title data.",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var titleId = new Option<string>("--title-id")
        {
            Description = "The title identifier that logins must carry.",
            DefaultValueFactory = _ => BackendProtocol.DefaultTitleId,
        };
        var publicAddress = new Option<string?>("--public-address")
        {
            Description = "The address that players give the game. Without it, the address in --urls where that names "
                + "a host; without either, no account of an earlier version moves.",
        };
        // The option is optional: a missing value is null and passes, and only a given address
        // that PublicAddressOf turns down is an error.
        publicAddress.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } address && PublicAddressOf(address) == null)
                result.AddError($"--public-address must be an http or https URL, not '{address}'.");
        });

        var trustedProxies = new Option<string[]>("--trusted-proxy")
        {
            Description = "A proxy, by address or network (such as 10.0.0.0/8), whose X-Forwarded-For names the "
                + "client; none by default, loopback included. May be given several times.",
            DefaultValueFactory = _ => [],
        };
        // Checks each value with the same NetworkOf that BoundsOf converts with, so an unreadable
        // proxy stops the command instead of being dropped there.
        trustedProxies.Validators.Add(result =>
        {
            foreach (string proxy in result.GetValueOrDefault<string[]>() ?? [])
            {
                if (NetworkOf(proxy) == null)
                    result.AddError($"--trusted-proxy must be an IP address or network, not '{proxy}'.");
            }
        });

        // The defaults come from a fresh options record, so the command line and the record cannot
        // drift apart. The shifts turn bytes into the option's unit and round down: 1,536 bytes
        // would show as 1 kilobyte.
        var defaults = new BackendOptions();
        var accountsPerHour = Bound("--new-accounts-per-hour", "New accounts that one address may make in an hour.",
            defaults.NewAccountsPerHour);
        var accountKilobytes = Bound("--max-account-kb", "Kilobytes of data that one account may hold.",
            (int)(defaults.MaxAccountBytes >> 10));
        var databaseMegabytes = Bound("--max-database-mb", "Megabytes in use beyond which no more data is taken.",
            (int)(defaults.MaxDatabaseBytes >> 20));
        var addressMegabytes = Bound("--max-address-mb-per-day",
            "Megabytes that one address (IPv6: /64) may add to the database in a day.",
            (int)(defaults.MaxBytesPerAddressPerDay >> 20));
        // Creating this reads the process's file limit for MaxConnections. A limit of 1024 gives a
        // default of 512 connections, and 64 for one address.
        var door = new ConnectionLimits();
        var maxConnections = Bound("--max-connections",
            "Connections held at once, an eighth of them by one address; then an idle one gives way to a new one. "
            + "By default half the file limit, "
            + $"at most {ConnectionLimits.MostConnections}.",
            door.MaxConnections);
        var keepAlive = Bound("--keep-alive-seconds", "How long a connection may wait for its first or next request.",
            (int)door.KeepAlive.TotalSeconds);
        var headersTime = Bound("--headers-seconds", "How long the headers of a request may take to arrive.",
            (int)door.HeadersTime.TotalSeconds);

        var command = new Command("server", "Serves accounts, saves and leaderboards over HTTP.")
        {
            urls,
            dataDir,
            titleId,
            publicAddress,
            accountsPerHour,
            accountKilobytes,
            databaseMegabytes,
            addressMegabytes,
            trustedProxies,
            maxConnections,
            keepAlive,
            headersTime,
        };
        // Runs only when parsing found no errors. The token is cancelled when the process is asked
        // to stop, and it is what ends Run.
        command.SetAction((line, stop) =>
        {
            var (bounds, doorBounds) = BoundsOf(line);
            var own = line.GetValue(publicAddress) is { } address ? PublicAddressOf(address) : null;
            return Run(line.GetRequiredValue(urls), line.GetRequiredValue(dataDir), bounds, doorBounds, own, stop);
        });
        return command;
    }

    /// <summary>The bounds that a parsed command line gives, in the units that the server counts in.</summary>
    public static (BackendOptions Backend, ConnectionLimits Door) BoundsOf(ParseResult line)
    {
        // The names must match those given in Create, since the lookup is by string. Each number
        // is widened to long before the shift: 4096 megabytes is 4,294,967,296 bytes, which an int
        // cannot hold.
        var bounds = new BackendOptions
        {
            TitleId = line.GetRequiredValue<string>("--title-id"),
            NewAccountsPerHour = line.GetRequiredValue<int>("--new-accounts-per-hour"),
            MaxAccountBytes = (long)line.GetRequiredValue<int>("--max-account-kb") << 10,
            MaxDatabaseBytes = (long)line.GetRequiredValue<int>("--max-database-mb") << 20,
            MaxBytesPerAddressPerDay = (long)line.GetRequiredValue<int>("--max-address-mb-per-day") << 20,
        };
        var doorBounds = new ConnectionLimits
        {
            MaxConnections = line.GetRequiredValue<int>("--max-connections"),
            KeepAlive = TimeSpan.FromSeconds(line.GetRequiredValue<int>("--keep-alive-seconds")),
            HeadersTime = TimeSpan.FromSeconds(line.GetRequiredValue<int>("--headers-seconds")),
            TrustedProxies = [.. line.GetRequiredValue<string[]>("--trusted-proxy").Select(NetworkOf).OfType<IPNetwork>()],
        };
        return (bounds, doorBounds);
    }

    /// <summary>A network, or one address as a network of its own.</summary>
    private static IPNetwork? NetworkOf(string proxy) =>
        IPNetwork.TryParse(proxy, out var network) ? network
        : IPAddress.TryParse(proxy, out var address) ? new IPNetwork(address, address.GetAddressBytes().Length * 8)
        : null;

    private static Uri? PublicAddressOf(string address) =>
        Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0
            ? uri
            : null;

    /// <summary>
    /// Makes a whole-number option that must be at least 1. The usual value is used when the option
    /// is left out.
    /// </summary>
    private static Option<int> Bound(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError($"{name} must be at least 1.");
        });
        return option;
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet. Without it the result
    /// would be empty there, and the data folder would become relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "GloamfallServer");

    /// <summary>
    /// The resources are disposed in reverse order on every way out: the server first, then the
    /// backend, then the hold on the folder, and the logs last. So nothing still uses the database
    /// when another server may take the folder.
    /// </summary>
    private static async Task<int> Run(
        string urls,
        string folder,
        BackendOptions bounds,
        ConnectionLimits door,
        Uri? publicAddress,
        CancellationToken stop)
    {
        // The longer category prefix wins, so hosting messages are silenced altogether while the
        // rest of Microsoft's categories still log warnings.
        using var logs = LoggerFactory.Create(log => log
            .AddSimpleConsole(console => console.SingleLine = true)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None));
        try
        {
            // The returned path replaces the argument, and everything below uses it.
            folder = PrivateFolder.Open(folder);
            using var held = PrivateFolder.Hold(folder)
                ?? throw new IOException($"Another server is already running on the data folder {folder}.");
            // The title data is put in place while this argument is built, so the file exists
            // before the backend is constructed, and only after the folder is held.
            using var backend = new BackendService(bounds with
            {
                DatabasePath = Path.Combine(folder, BackendOptions.DatabaseFileName),
                TitleDataPath = ProvideTitleData(folder),
                Log = logs.CreateLogger("Backend"),
            });

            // A damaged database or title file should stop the start, not the first player.
            await backend.CallAsync(new GetTitleDataRequest(), cancellation: stop);

            // Players can connect from here on, so it comes after the test request above.
            await using var server = await BackendServer.StartAsync(backend, urls, logs, door, publicAddress);
            Console.WriteLine($"Listening on {string.Join(", ", server.Addresses)}; data in {folder}");
            foreach (var own in server.KnownAs)
                Console.WriteLine($"Known as {BackendProtocol.ShownAddress(own)}");
            // This is only a warning: the server keeps running for accounts that need no move.
            if (server.KnownAs.Count == 0)
            {
                Console.Error.WriteLine(
                    "The server knows no address of its own: --urls names no host, and --public-address is not given. "
                    + "No account of an earlier version moves to it, and the players of such accounts are refused.");
            }
            // Cancellation is the normal way to stop, so its exception is suppressed and the
            // command returns 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is BackendException or IOException or UnauthorizedAccessException
            or FormatException or InvalidOperationException or ArgumentException or SocketException)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
    }

    /// <summary>The operator's copy of the title data, made from the shipped one at the first start.</summary>
    private static string ProvideTitleData(string folder)
    {
        string path = Path.Combine(folder, BackendOptions.TitleDataFileName);
        // An existing file is left as it is, so the operator's changes survive a restart.
        if (!File.Exists(path))
        {
            var assembly = typeof(ServerCommand).Assembly;
            using var shipped = assembly.GetManifestResourceStream(BackendOptions.TitleDataFileName)!;
            // CreateNew refuses to overwrite a file that appeared since the check.
            using var copy = new FileStream(path, PrivateFolder.NewFile(FileMode.CreateNew, FileAccess.Write));
            shipped.CopyTo(copy);
        }

        return path;
    }
}
