namespace Tamberlyn.Game;

/// <summary>The sounds of cards collected in a row, which climb a scale and stay on its top note.</summary>
public sealed class CollectStreak
{
    const int TopNote = Config.SoundType.back7 - Config.SoundType.back1;

    /// <summary>The next note, 0 being the lowest.</summary>
    public int scoresoundIndex { get; set; }

    public void PlayCollectSound() =>
        AudioControl.Instance.PlaySound(Config.SoundType.back1 + Math.Min(scoresoundIndex++, TopNote));
}
