namespace Tamberlyn.Game;

/// <summary>How cards are scaled, tinted and spaced.</summary>
public static class GameConfig
{
    // A Spider column's steps, in canvas units: after a face-down card, after a face-up one, and within the movable run.
    public const float DealNotShowSpace = 10;
    public const float DealShowSpace = 25;
    public const float DealDescendingShowSpace = 40;

    public static readonly Vector2 CardCommonScale = Vector2.One;
    public static readonly Vector2 CardSelectScale = new(1.1f);
    public static readonly Vector2 CardCollectScale = Vector2.One;

    /// <summary>The tint of a card that cannot be picked up.</summary>
    public static readonly Color CardGray = Color.FromBytes(199, 199, 199);
}
