namespace Gatebreak.Game.Stage;

/// <summary>
/// The one place the game manager's services play a sound effect (button close, coin drop, reveal). It goes
/// to <c>SoundManager.PlaySFX</c> once the sound helper that adds it is merged; until then it plays nothing.
/// </summary>
internal static class EffectSound
{
    public static void Play(string soundName, float volume)
    {
        _ = soundName;
        _ = volume;
    }
}
