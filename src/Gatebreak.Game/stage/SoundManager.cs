using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Game.App;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Music and sound effects by name. The switches come from the stored settings "BGM" and "SFX" (1 is on,
/// and a setting never stored counts as on) when the manager is made.
/// </summary>
public sealed partial class SoundManager : MonoSingletonWithCreate<SoundManager>
{
    public const string SettingBGM = "BGM";
    public const string SettingSFX = "SFX";

    public bool IsPlayBGM;
    public bool IsPlaySFX;

    /// <summary>Name of the current music clip, or null when no music source exists.</summary>
    public string? BGM { get; private set; }

    private float _bgmVolume;
    private bool _bgmLoop = true;

    private IAudio Audio => World.Platform.Audio;

    protected override void Awake()
    {
        base.Awake();
        ISettingsStore settings = World.Platform.Settings;
        IsPlayBGM = settings.GetInt(SettingBGM, 1) == 1;
        IsPlaySFX = settings.GetInt(SettingSFX, 1) == 1;
        RegisterEffects();
    }

    /// <summary>
    /// Replaces the current music: the old source stops and is dropped; with music off nothing more
    /// happens; a missing clip is logged and nothing plays.
    /// </summary>
    public void PlayBGM(string soundName, float volume, bool isLoop = true)
    {
        if (BGM != null) Audio.StopMusic();
        BGM = null;
        if (!IsPlayBGM) return;
        PrepareMusic(soundName);
        if (!Audio.HasClip(soundName))
        {
            Log.Error("<<Error Log>> PathError OR not exist sound  : " + soundName);
            return;
        }
        BGM = soundName;
        _bgmVolume = volume;
        Audio.PlayMusic(soundName, volume, isLoop);
        _bgmLoop = isLoop;
    }

    /// <summary>Resumes the current music when music is on; a volume of 0 or less becomes 1.</summary>
    public void PlayBGM()
    {
        if (BGM == null || !IsPlayBGM) return;
        if (_bgmVolume <= 0f) _bgmVolume = 1f;
        if (!Audio.musicPlaying) Audio.PlayMusic(BGM, _bgmVolume, _bgmLoop);
        else Audio.SetMusicVolume(_bgmVolume);
    }

    public void StopBGM()
    {
        if (BGM != null) Audio.StopMusic();
    }
}
