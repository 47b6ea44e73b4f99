using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Player;

/// <summary>
/// The device's own small settings file, "LocalAppInfo.json" in the application's data folder: the account
/// identity and the player's switches. The account password never stays in it: it lives in the secure key
/// storage, and a file from an older build that still carries one has it moved there on the next write.
/// </summary>
public sealed class LocalAppInfo
{
    public const string FileName = "LocalAppInfo.json";

    /// <summary>Label of the account password in the secure key storage.</summary>
    public const string PasswordKey = "LocalAppInfo.UserPass";

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };
    private static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = true };

    public string UserID { get; set; } = "";

    /// <summary>Written to the file always empty; the real value is in the secure key storage.</summary>
    public string UserPass { get; set; } = "";

    public int PlatformType { get; set; }
    public int IsFacebookLogin { get; set; }
    public int IsGoogleLogin { get; set; }
    public bool IsStayOn { get; set; } = true;
    public bool IsGameNotify { get; set; } = true;
    public bool IsEventNotify { get; set; } = true;
    public bool IsBGM { get; set; } = true;
    public bool IsSoundFx { get; set; } = true;
    public bool IsFx { get; set; } = true;

    public static string FilePath(IDevice device) => Path.Combine(device.persistentDataPath, FileName);

    /// <summary>Reads the settings file; a missing or unreadable file gives a record with the defaults.</summary>
    public static LocalAppInfo GetCurLocalAppInfo() => Read(World.Current.Platform);

    public static LocalAppInfo Read(IPlatform platform)
    {
        LocalAppInfo info;
        string path = FilePath(platform.Device);
        try
        {
            info = File.Exists(path)
                ? JsonSerializer.Deserialize<LocalAppInfo>(File.ReadAllText(path), ReadOptions) ?? new LocalAppInfo()
                : new LocalAppInfo();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalAppInfo unreadable, defaults used: {e.Message}");
            info = new LocalAppInfo();
            if (e is JsonException) KeepAside(path);
        }
        if (string.IsNullOrEmpty(info.UserPass)) info.UserPass = platform.KeyStore.Get(PasswordKey) ?? "";
        return info;
    }

    /// <summary>A settings file that does not read is kept beside the new one, not overwritten by the next write.</summary>
    private static void KeepAside(string path)
    {
        try
        {
            File.Move(path, path + ".unreadable", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalAppInfo could not be kept aside: {e.Message}");
        }
    }

    public static void SaveLocalAppInfo(LocalAppInfo info) => Write(World.Current.Platform, info);

    /// <summary>Writes the whole record: the password to the secure key storage, the rest to the file.</summary>
    public static void Write(IPlatform platform, LocalAppInfo info)
    {
        if (string.IsNullOrEmpty(info.UserPass)) platform.KeyStore.Delete(PasswordKey);
        else platform.KeyStore.Set(PasswordKey, info.UserPass);

        string path = FilePath(platform.Device);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            LocalAppInfo onDisk = info.Clone();
            onDisk.UserPass = "";
            File.WriteAllText(temp, JsonSerializer.Serialize(onDisk, WriteOptions));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LocalAppInfo not written: {e.Message}");
        }
    }

    /// <summary>True before the first login: no platform account and no complete guest identity.</summary>
    public bool IsFirstLogin() =>
        IsFacebookLogin <= 0 && IsGoogleLogin <= 0 && (string.IsNullOrEmpty(UserID) || string.IsNullOrEmpty(UserPass));

    public void SetFacebookLogin(int login)
    {
        IsFacebookLogin = login != 0 && IsGoogleLogin > 0 ? 2 : login;
        if (login == 0 && IsGoogleLogin > 0) IsGoogleLogin = 1;
    }

    public LocalAppInfo Clone() => (LocalAppInfo)MemberwiseClone();
}
