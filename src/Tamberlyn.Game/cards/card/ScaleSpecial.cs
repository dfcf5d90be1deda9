namespace Tamberlyn.Game;

/// <summary>The nudge that a card gives on landing: one frame a hair larger, then at its rest scale.</summary>
public sealed class ScaleSpecial : Component
{
    const float Swell = 1.01f;

    int updateCount;

    public ScaleSpecial() => Enabled = false;

    /// <summary>The rest scale.</summary>
    public Vector2 localScale { get; set; } = GameConfig.CardCommonScale;

    public void SetScaleToScale() => (updateCount, Enabled) = (0, true);

    protected override void Update()
    {
        var isFirstFrame = updateCount++ == 0;
        Node.Scale = isFirstFrame ? localScale * Swell : localScale;
        Enabled = isFirstFrame;
        Stage.WakeIn(0);
    }
}
