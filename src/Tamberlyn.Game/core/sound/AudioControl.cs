namespace Tamberlyn.Game;

/// <summary>Plays the sound effects, and applies the player's two sound switches.</summary>
public sealed class AudioControl
{
    readonly IAudio audio = Host.Current.Audio;

    public static AudioControl Instance => Singletons.GetOrCreate(() => new AudioControl());

    /// <summary>Plays the effect over whatever else sounds. While sound is off it is dropped.</summary>
    public void PlaySound(Config.SoundType type)
    {
        if (CommonSetting.Instance.IsSound)
            audio.PlayEffect("Solitaire/Sounds/" + type);
    }

    /// <summary>Applies the sound switch: turning it off cuts the effects that still sound.</summary>
    public void PlaySoundEffect()
    {
        if (!CommonSetting.Instance.IsSound)
            audio.StopEffects();
    }

    /// <summary>Applies the music switch.</summary>
    public void PlayBGMusic() => MusicController.instance.PlayBGMusic();
}
