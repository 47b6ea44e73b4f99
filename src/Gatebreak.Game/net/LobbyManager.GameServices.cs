/*
 * Signs the player in through signIn and hands the account to the shared login. The button handler
 * hides both login buttons and starts a routine that polls signIn, first for bLogin, then for a
 * non-empty authCode. It then fills the shared LocalInfo record, which Login reads, so the record
 * must be complete before StartLoginCheckProcess runs.
 */
using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Player;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Net;

/// <summary>The login with a game-services account: sign-in first, then the server authorisation code, 15 s each.</summary>
public sealed partial class LobbyManager
{
    public const string GoogleLoginRoutine = "GoogleLogin";
    public const float SignInLimitSeconds = 15f;
    public const int SignInFailedText = 10186;
    public const int SignInCaptionText = 10193;

    public void GoogleLoginOnClick()
    {
        Show(guestLoginButton, false);
        Show(googleLoginButton, false);
        StartRoutine(GoogleLoginRoutine, GoogleLogin());
    }

    private IEnumerator GoogleLogin()
    {
        // Lets Reconnect start this routine afresh until the login check puts its own in cor.
        cor = GoogleLogin;
        SetNetworkProgressUI(true);
        if (!signIn.bLogin) signIn.LoginGPGS();
        // Measured on the platform's real-time clock, which tests drive.
        double start = World.Time.realtimeSinceStartup;

        var halfSecond = new WaitForSecondsRealtime(0.5f);
        while (!signIn.bLogin)
        {
            yield return halfSecond;
            Show(googleLoginButton, false);
            // Tested again after the wait, so a sign-in that lands during the last half second
            // still counts.
            if (World.Time.realtimeSinceStartup - start > SignInLimitSeconds && !signIn.bLogin)
            {
                CreateNetworkRetryUI(ChangeStatusByDataCheck, "Google Login Time Out Error\n" + Ui(SignInFailedText), Ui(SignInCaptionText));
                yield break;
            }
        }

        start = World.Time.realtimeSinceStartup;
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            SetNetworkProgressUI(true);
            // Tested before asking, so a code already present costs no one-second wait.
            if (signIn.authCode.Length > 0) break;
            signIn.InitializeGPGS();
            yield return second;
            if (World.Time.realtimeSinceStartup - start > SignInLimitSeconds && signIn.authCode.Length == 0)
            {
                CreateNetworkRetryUI(ChangeStatusByDataCheck, "AuthCode Time Out Error\n" + Ui(SignInFailedText), Ui(SignInCaptionText));
                yield break;
            }
        }

        LocalAppInfo info = LocalInfo;
        info.PlatformType = (int)PlatformType.Google;
        info.UserID = signIn.userId;
        // The guest login may have left its password in this record; an OK answer stores the
        // server's.
        info.UserPass = "";
        SetNetworkProgressUI(false);
        StartLoginCheckProcess();
    }
}
