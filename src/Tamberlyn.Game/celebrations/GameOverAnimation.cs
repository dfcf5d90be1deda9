namespace Tamberlyn.Game;

/// <summary>
/// A show made of a won game's cards. <see cref="WinFlow"/> attaches it to the table and starts it; once it has ended, or when the
/// win is cut short, the flow destroys it together with everything in the table's celebration and particle layers.
/// </summary>
public class GameOverAnimation : Component
{
    public const int FirstKind = 5, LastKind = 8;

    public bool effectEnd { get; private set; }

    /// <summary>The celebration of a game for the kind that was drawn.</summary>
    public static GameOverAnimation Create(CommonSetting.Mode game, int kind, CardTable table, IReadOnlyList<CardPile> collected) =>
        new();

    public virtual void StartEffect() => EndEffect();

    public void EndEffect() => effectEnd = true;
}
