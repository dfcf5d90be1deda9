namespace Tamberlyn.Game;

/// <summary>Where the screen ends, in the space of one layer of the table. Nothing is cached, so no shape leaves it stale.</summary>
public sealed class SelfAdaptionSize(Node layer)
{
    // How far beyond an edge a card's centre must be for all of it to have left.
    const float OutMargin = 80;

    public Vector2 GetLeftDown() => layer.ToLocal(layer.Stage.Root.Rect.Min);

    public Vector2 GetRightUp() => layer.ToLocal(layer.Stage.Root.Rect.Max);

    /// <summary>A card at that x is out of sight, also in a window that is wider than the screen's shape.</summary>
    public bool OutWidth(float x)
    {
        var window = layer.Stage.Screen.WindowRect;
        return x < layer.ToLocal(window.Min).X - OutMargin || x > layer.ToLocal(window.Max).X + OutMargin;
    }
}
