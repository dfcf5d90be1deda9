namespace Tamberlyn.Engine;

public partial class Node
{
    /// <summary>False hides the tree from eye and pointer while its frames and routines go on.</summary>
    public bool Visible { get; set => Change(ref field, value); } = true;

    /// <summary>Opacity of the whole tree. A transparent node still takes input.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>Cuts the children off at the rectangle, for drawing and for input.</summary>
    public bool Clips { get; set => Change(ref field, value); }

    /// <summary>The node is drawn and hit over the whole window, margins included, whatever its rectangle.</summary>
    public bool FillsWindow { get; set => Change(ref field, value); }

    /// <summary>The scale changes only with the layout, so the tree's pictures are decoded for it and stay sharp.</summary>
    public bool HasSteadyScale { get; set => Change(ref field, value); }

    /// <summary>The pointer stops at this rectangle and goes to the nearest handler on this node or above it.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>False keeps the pointer from the tree's handlers. The tree still blocks what lies under it.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>Live, and neither hidden nor fully transparent by itself or through a node above it.</summary>
    public bool IsShown
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.Visible || node.Alpha <= 0)
                    return false;
            }

            return IsLive;
        }
    }

    /// <summary>
    /// The top of a screen that the player looks at as one: a page, a table, a menu, a dialog. A press is judged by the screen
    /// that it lands in, and dropped when the window had not shown that screen yet when the press was made; nothing that happens
    /// inside a screen already shown, as a card that moves or a button that lights, makes a press unseen. The stage's root is
    /// the screen of whatever lies in no other.
    /// </summary>
    /// <remarks>
    /// What covers the whole window and stops the pointer is a screen by that alone, as every dialog's dimmed sheet is: the
    /// player must have seen it before a press on it can be meant for it, and a new one cannot forget to say so. A kind that is
    /// looked at as one without covering the window, as a page, a table or the bar over it, says so as it is built; a sheet that
    /// draws nothing says it is none, for the player sees the screen under it, by which a press on it is judged.
    /// </remarks>
    public bool IsSeenWhole { get => seenWhole ?? (FillsWindow && BlocksInput); init => seenWhole = value; }

    bool? seenWhole;

    // For a screen: the last composition that painted it, and the first of the run of compositions up to that one that all
    // painted it, which is when it last came into view. Numbered by the display; 0 before any.
    internal long PaintedIn, AppearedIn;

    /// <summary>A scale for drawing only, with which a widget answers the pointer.</summary>
    internal virtual float LookScale => 1;

    /// <summary>An opacity for drawing only, with which a widget shows that it is disabled.</summary>
    internal virtual float LookAlpha => 1;

    /// <summary>Tells the stage that what this node draws has changed.</summary>
    public void Invalidate()
    {
        Stage.Lifecycle.LayoutIsStale = true;
        if (!Stage.NeedsPaint && IsShown)
            Stage.NeedsPaint = true;
    }

    /// <summary>Draws the node itself, under its children.</summary>
    protected internal virtual void Draw(Painter painter) { }

    protected internal virtual void DrawOverChildren(Painter painter) { }

    /// <summary>Sets a field that the node's look depends on.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        // Before and after, since the change may be the one that hides or shows the node.
        Invalidate();
        field = value;
        Invalidate();
        return true;
    }
}
