/*
 * Passes each service through from one wrapped headless platform, except the random source, which
 * it holds itself.
 */
using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Tests;

/// <summary>The headless platform with a random source the test may replace (scripted draws).</summary>
internal sealed class TestPlatform : IPlatform
{
    private readonly HeadlessPlatform _inner;

    public TestPlatform(HeadlessPlatform inner)
    {
        _inner = inner;
        Random = inner.Random;
    }

    /// <summary>
    /// Starts as the inner platform's source; setting it leaves the inner one's unchanged, so only
    /// code drawing through this wrapper sees scripted draws.
    /// </summary>
    public IRandom Random { get; set; }
    public IDevice Device => _inner.Device;
    public ISettingsStore Settings => _inner.Settings;
    public ISecureKeyStore KeyStore => _inner.KeyStore;
    public IAudio Audio => _inner.Audio;
    public Gatebreak.Engine.Input.IInputSource Input => _inner.Input;
    public Gatebreak.Engine.Timing.IRealClock Clock => _inner.Clock;
}
