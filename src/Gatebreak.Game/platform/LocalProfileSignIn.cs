using System.Security.Cryptography;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Platform;

/// <summary>
/// The desktop's game-services sign-in: a local profile of this machine's player. Signing in takes the profile
/// (made once, with a random id that stays the account's id) and, while signed in, hands out an authorisation
/// code signed with the key the game server is configured with, so the server can tell the profile's login is
/// genuine. Signing out forgets nothing but the signed-in state.
/// </summary>
public sealed class LocalProfileSignIn : IGameServicesSignIn
{
    public const string FileName = "GameServicesProfile.json";

    private readonly string _path;
    private readonly string _key;
    private readonly string _defaultName;
    private readonly Func<DateTimeOffset> _now;
    private Profile? _profile;

    /// <param name="dataFolder">Where the profile file lives.</param>
    /// <param name="key">The key shared with the game server.</param>
    /// <param name="defaultName">The name a new profile takes (the machine's user name).</param>
    /// <param name="now">The clock codes are stamped with; the machine's UTC clock unless given.</param>
    public LocalProfileSignIn(string dataFolder, string key, string defaultName, Func<DateTimeOffset>? now = null)
    {
        _path = Path.Combine(dataFolder, FileName);
        _key = key;
        _defaultName = string.IsNullOrWhiteSpace(defaultName) ? "Player" : defaultName.Trim();
        _now = now ?? (() => new DateTimeOffset(Constants.UtcNowSource(), TimeSpan.Zero));
    }

    public bool available => true;
    public bool bLogin { get; private set; }
    public bool initialized { get; private set; }

    public void InitializeGPGS()
    {
        if (bLogin) return;
        Log.Info("InitializeGPGS");
        bLogin = false;
        initialized = true;
    }

    public void LoginGPGS()
    {
        if (bLogin) return;
        _profile ??= ReadOrCreate();
        bLogin = _profile != null;
    }

    public void LogoutGPGS()
    {
        if (!bLogin) return;
        bLogin = false;
    }

    /// <summary>A code signed now while signed in, else empty. The server lets each code in once, so every
    /// login takes a fresh one, as a game-services sign-in hands out a new authorisation code each time.</summary>
    public string authCode => bLogin && _profile != null ? GameServicesAuthCode.Sign(_profile.id, _profile.name, _now(), _key) : "";

    /// <summary>A local profile has no e-mail address.</summary>
    public string email => "";

    public string userId => bLogin ? _profile?.id ?? "" : "";
    public string userName => bLogin ? _profile?.name ?? "" : "";

    private Profile? ReadOrCreate()
    {
        try
        {
            if (File.Exists(_path) && JsonSerializer.Deserialize<Profile>(File.ReadAllText(_path)) is { id.Length: > 0 } stored)
                return stored;
        }
        catch (JsonException e)
        {
            // A profile that does not read is kept aside, not overwritten: its id is an account's id.
            Log.Warning($"Game-services profile unreadable, kept as {FileName}.unreadable: {e.Message}");
            File.Move(_path, _path + ".unreadable", overwrite: true);
        }
        var profile = new Profile { id = "local-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), name = _defaultName };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.WriteAllText(_path, JsonSerializer.Serialize(profile));
            return profile;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game-services profile not written, sign-in refused: {e.Message}");
            return null;
        }
    }

    private sealed class Profile
    {
        public string id { get; set; } = "";
        public string name { get; set; } = "";
    }
}
