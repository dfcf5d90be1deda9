namespace Tamberlyn.Engine;

/// <summary>The usual anchor and pivot points, and ways to tie a node to its parent.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    /// <summary>Makes the node follow all four edges of its parent, each at the given distance inside.</summary>
    public static T Stretch<T>(this T node, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Node
    {
        node.AnchorMin = BottomLeft;
        node.AnchorMax = TopRight;
        node.SizeDelta = new(-left - right, -top - bottom);
        node.Position = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
        return node;
    }

    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new(x, y);
        return node;
    }

    /// <summary>Places the node's pivot at an offset from a point of its parent.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x, float y) where T : Node
    {
        node.Anchor = anchor;
        return node.At(x, y);
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new(width, height);
        return node;
    }
}
