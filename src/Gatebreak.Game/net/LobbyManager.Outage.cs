using System.Collections;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Net;

/// <summary>
/// The server cannot be reached. The error window stays up with "Retry" and "Quit" while the world stands
/// still behind it, and the failed request (still at the head of the queue, everything else waiting behind
/// it) is sent again after 1 s, 2 s, 4 s … at most 30 s apart, or at once when the player taps Retry. The
/// first answer closes the window and play goes on where it stopped, with nothing lost.
/// </summary>
public sealed partial class LobbyManager
{
    public const int ReconnectingText = 10900;
    public const int NextTryText = 10901;

    public const float FirstRetrySeconds = 1f;
    public const float LongestRetrySeconds = 30f;

    private bool _outage;
    private bool _retryNow;

    /// <summary>The outage window is up and the game keeps trying the server.</summary>
    public bool serverOutage => _outage;

    /// <summary>Seconds before attempt <paramref name="attempt"/> (0 the first): 1, 2, 4 … and never more than 30.</summary>
    public static float RetryDelay(int attempt) =>
        attempt >= 5 ? LongestRetrySeconds : MathF.Min(LongestRetrySeconds, FirstRetrySeconds * (1 << attempt));

    /// <summary>Opens the outage window; while it is up, a failed attempt only lengthens the wait before the next.</summary>
    private void BeginOutage()
    {
        if (_outage) return;
        _outage = true;
        StartRoutine(nameof(BeginOutage), RetryUntilAnswered());
    }

    private IEnumerator RetryUntilAnswered()
    {
        NetworkRetryScript window = CurrentNotice();
        window.FillPair(Ui(NoConnectionText), Ui(RetryCaptionText), () => _retryNow = true, Ui(QuitCaptionText), WaitToGameQuit);
        HttpRequestToServer http = HttpRequestToServer.Instance;
        for (int attempt = 0; ; attempt++)
        {
            double due = World.Time.realtimeSinceStartup + RetryDelay(attempt);
            _retryNow = false;
            int shownSeconds = -1;
            while (!_retryNow && World.Time.realtimeSinceStartup < due)
            {
                int seconds = (int)Math.Ceiling(due - World.Time.realtimeSinceStartup);
                if (seconds != shownSeconds) window.labelStatus.text = UIUtility.UIString(Ui(NextTryText), shownSeconds = seconds);
                yield return null;
            }

            window.labelStatus.text = Ui(ReconnectingText);
            SetNetworkProgressUI(true);
            int failures = http.failures, answers = http.answers;
            http.Resend();
            while (http.failures == failures && http.answers == answers) yield return null;
            SetNetworkProgressUI(false);
            if (http.answers != answers) break;
        }
        _outage = false;
        window.Hide();
    }
}
