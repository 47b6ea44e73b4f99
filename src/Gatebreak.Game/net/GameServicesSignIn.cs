namespace Gatebreak.Game.Net;

/// <summary>
/// What the login of a game-services account asks of the platform's sign-in: whether the player is signed in,
/// asking for sign-in and signing out, and once signed in the server authorisation code and the player's id,
/// name and e-mail. A platform without game services answers <see cref="available"/> false.
/// </summary>
public interface IGameServicesSignIn
{
    bool available { get; }
    bool bLogin { get; }
    void InitializeGPGS();
    void LoginGPGS();
    void LogoutGPGS();
    string authCode { get; }
    string email { get; }
    string userId { get; }
    string userName { get; }
}

/// <summary>The sign-in of a platform that has no game services: never signed in, nothing to sign out of.</summary>
public sealed class NoGameServices : IGameServicesSignIn
{
    public bool available => false;
    public bool bLogin => false;
    public void InitializeGPGS() { }
    public void LoginGPGS() { }
    public void LogoutGPGS() { }
    public string authCode => "";
    public string email => "";
    public string userId => "";
    public string userName => "";
}
