using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Platform;

/// <summary>
/// One house advert on screen: it counts its length down in real time, reports finished when the count ends and
/// closes, or skipped when the player closes it early. Its result is reported exactly once.
/// </summary>
public sealed class HouseAdvertScript : Component
{
    private Action<ShowResult>? _result;

    public float length { get; private set; }
    public float elapsed { get; private set; }
    public float remaining => Math.Max(0f, length - elapsed);
    public bool playing => _result != null;

    /// <summary>Raised every frame the count moves, for the window's labels and bar.</summary>
    public event Action? ticked;

    public void Play(float seconds, Action<ShowResult> result)
    {
        length = seconds;
        elapsed = 0f;
        _result = result;
        ticked?.Invoke();
    }

    /// <summary>The close button: before the end the advert counts as skipped.</summary>
    public void Close() => End(remaining > 0f ? ShowResult.Skipped : ShowResult.Finished);

    protected override void Update()
    {
        if (!playing) return;
        elapsed += World.Time.unscaledDeltaTime;
        ticked?.Invoke();
        if (remaining <= 0f) End(ShowResult.Finished);
    }

    protected override void OnDestroy()
    {
        // Taken away by anything else (the lobby closing): the advert was not watched.
        Report(ShowResult.Skipped);
    }

    private void End(ShowResult result)
    {
        Report(result);
        if (!destroyed) World.Destroy(gameObject);
    }

    private void Report(ShowResult result)
    {
        Action<ShowResult>? report = _result;
        _result = null;
        report?.Invoke(result);
    }
}
