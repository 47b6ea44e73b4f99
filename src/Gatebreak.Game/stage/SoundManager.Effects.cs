using System.Collections;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Art.Sound;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Sound effects. Every effect voice the manager made is in <see cref="PlaySFXList"/> until a sweep finds
/// it silent and frees it, so the list is also what "sources of that name under the manager" counts.
/// </summary>
public sealed partial class SoundManager
{
    /// <summary>At most this many voices of one clip; past it the newest one is started again.</summary>
    public const int SFXLimitCount = 5;

    /// <summary>Seconds of game time between two sweeps of finished voices.</summary>
    public const float SweepInterval = 0.5f;

    private const string SweepRoutineName = "SweepSFX";

    /// <summary>Effect voices in play, oldest started first.</summary>
    public readonly List<IAudioSource> PlaySFXList = new();

    /// <summary>Voices a sweep found finished, freed before the sweep ends.</summary>
    public readonly List<IAudioSource> RemoveSFXList = new();

    protected override void OnEnable() => StartRoutine(SweepRoutineName, SweepRoutine());

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (IAudioSource source in PlaySFXList) Audio.ReleaseSource(source);
        PlaySFXList.Clear();
    }

    /// <summary>
    /// Plays an effect. Nothing plays with effects off, or for a name holding "BT_" (any case) while a voice
    /// of it exists. With <see cref="SFXLimitCount"/> voices of the name the most recently started one is
    /// started again instead of making another. A name not yet registered is synthesised now; a blank one
    /// (an attack without a sound) has no clip and plays nothing.
    /// </summary>
    public IAudioSource? PlaySFX(string soundName, float volume)
    {
        if (!IsPlaySFX) return null;
        int existing = CountSources(soundName);
        // Compared without case rather than upper-casing the name: the same rule without a string a call.
        if (existing > 0 && soundName.Contains("BT_", StringComparison.OrdinalIgnoreCase)) return null;

        IAudioSource? source;
        if (existing >= SFXLimitCount)
        {
            source = NewestSource(soundName)!;
            PlaySFXList.Remove(source);
        }
        else
        {
            SoundLibrary.For(Audio).EnsureEffect(soundName);
            source = Audio.CreateSource(soundName);
            if (source == null) return null;
        }
        source.Play(volume);
        PlaySFXList.Add(source);
        return source;
    }

    /// <summary>Frees every voice that stopped sounding.</summary>
    public void SweepSFXList()
    {
        foreach (IAudioSource source in PlaySFXList)
            if (!source.playing) RemoveSFXList.Add(source);
        foreach (IAudioSource source in RemoveSFXList)
        {
            PlaySFXList.Remove(source);
            Audio.ReleaseSource(source);
        }
        RemoveSFXList.Clear();
    }

    /// <summary>
    /// Registers the synthesised effects the device does not have yet (the data's names once the tables are
    /// loaded), so that the first press or hit does not wait for its sound to be made.
    /// </summary>
    private void RegisterEffects() => SoundLibrary.For(Audio).RegisterStartupEffects();

    /// <summary>Makes sure a synthesised music clip exists before it is asked for by name.</summary>
    private void PrepareMusic(string soundName) => SoundLibrary.For(Audio).EnsureMusic(soundName);

    private IEnumerator SweepRoutine()
    {
        var wait = new WaitForSeconds(SweepInterval);
        while (true)
        {
            yield return wait;
            SweepSFXList();
        }
    }

    private int CountSources(string soundName)
    {
        int count = 0;
        foreach (IAudioSource source in PlaySFXList)
            if (source.clipName == soundName) count++;
        return count;
    }

    private IAudioSource? NewestSource(string soundName)
    {
        for (int i = PlaySFXList.Count - 1; i >= 0; i--)
            if (PlaySFXList[i].clipName == soundName) return PlaySFXList[i];
        return null;
    }
}
