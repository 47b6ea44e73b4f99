using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Platform;

/// <summary>
/// One house advert on screen: it counts its length down in real time and shows the time left, reports finished
/// when the count ends and closes, or skipped when the player closes it early. Its result is reported exactly once.
/// </summary>
public sealed class HouseAdvertScript : LobbyWindow
{
    public const int TitleText = 10429;
    public const int CountdownText = 10430;
    public const int SkipText = 10431;
    public const int PitchText = 10432;

    public UILabel labelCountdown = null!, labelPitch = null!;
    public UISprite sprBar = null!;
    public ButtonParts skip = null!;

    private Action<ShowResult>? _result;
    private int _shownSeconds = -1;

    public override WindowKind kind => WindowKind.Other;
    public override bool nearStop => true;

    public float length { get; private set; }
    public float elapsed { get; private set; }
    public float remaining => Math.Max(0f, length - elapsed);
    public bool playing => _result != null;

    public void Play(float seconds, Action<ShowResult> result)
    {
        length = seconds;
        elapsed = 0f;
        _result = result;
        labelPitch.text = UIUtility.Get_Table_UI_String(PitchText);
        skip.caption.text = UIUtility.Get_Table_UI_String(SkipText);
        Draw();
    }

    /// <summary>The close and skip buttons and the back key: before the end the advert counts as skipped.</summary>
    public override void Close()
    {
        Report(remaining > 0f ? ShowResult.Skipped : ShowResult.Finished);
        base.Close();
    }

    protected override void Update()
    {
        if (!playing) return;
        elapsed += World.Time.unscaledDeltaTime;
        Draw();
        if (remaining > 0f) return;
        Report(ShowResult.Finished);
        base.Close();
    }

    protected override void OnDestroy()
    {
        // Taken away by anything else (the lobby closing): the advert was not watched.
        Report(ShowResult.Skipped);
        base.OnDestroy();
    }

    private void Draw()
    {
        sprBar.fillAmount = length <= 0f ? 1f : elapsed / length;
        int seconds = (int)Math.Ceiling(remaining);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        labelCountdown.text = UIUtility.UIString(UIUtility.Get_Table_UI_String(CountdownText), seconds);
    }

    private void Report(ShowResult result)
    {
        Action<ShowResult>? report = _result;
        _result = null;
        report?.Invoke(result);
    }
}
