namespace Tamberlyn.Engine;

/// <summary>Plays shipped sounds, named by their resource path without extension, such as "Solitaire/Sounds/tap".</summary>
public interface IAudio
{
    /// <summary>Plays an effect once, over whatever else is sounding.</summary>
    void PlayEffect(string path);

    void StopEffects();

    /// <summary>Loops the music, going on from where it was paused.</summary>
    void PlayMusic(string path);

    void PauseMusic();
}
