using System.Security.Cryptography;
using System.Text;

namespace Gloamfall.Online;

/// <summary>
/// What a phone's platform would vouch for, on a desktop: random secrets that are made on first use and kept in files
/// that only the user can read. Whoever holds one holds its account.
/// </summary>
public static class DeviceIdentity
{
    public const string ProfileFileName = "profile.secret";
    public const string DeviceFileName = "device.secret";
    public const string ServerKeyFileName = "servers.secret";

    private const int HexDigits = 64;
    private const int MostBytes = 4096;

    /// <summary>The secret of this computer's player profile; null where it can be neither read nor made.</summary>
    public static string? ProfileSecret => ReadOrCreate(ProfileFileName);

    /// <summary>Whether the profile's secret is there. Where it is not, the log says where it was looked for.</summary>
    public static bool HasProfile
    {
        get
        {
            string path = Path.Combine(Platform.Device.DataFolder, ProfileFileName);
            if (File.Exists(path))
                return true;

            Log.Warning($"The secret in {path} is missing, though this computer has signed in before. "
                + "No new one is made.");
            return false;
        }
    }

    /// <summary>The identifier behind the guest account; null where it can be neither read nor made.</summary>
    public static string? UniqueIdentifier => ReadOrCreate(DeviceFileName);

    /// <summary>
    /// The key from which each server's own secrets are made. It is never sent anywhere, so no server can work out
    /// what another was given; null where it can be neither read nor made.
    /// </summary>
    public static string? ServerKey => ReadOrCreate(ServerKeyFileName);

    private static string? ReadOrCreate(string fileName)
    {
        string path = Path.Combine(Platform.Device.DataFolder, fileName);
        try
        {
            if (!File.Exists(path))
                SafeFile.Write(path, RandomNumberGenerator.GetHexString(HexDigits));

            // A damaged secret is never replaced: a new one would quietly open a new account.
            string secret = Encoding.UTF8.GetString(SafeFile.ReadRegular(path, MostBytes)).Trim();
            return secret.Length == HexDigits && secret.All(char.IsAsciiHexDigit)
                ? secret
                : throw new IOException("It is damaged.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The secret in {path} cannot be used: {error.Message}");
            return null;
        }
    }
}
