namespace Tamberlyn.Engine;

/// <summary>A node that draws something in a colour. The colour is its own; its children are not tinted.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;
}

/// <summary>A rectangle of one colour.</summary>
public class Fill : Graphic
{
    public Fill(Color color) => Color = color;

    public float CornerRadius { get; init; }

    protected internal override void Draw(Painter painter) => painter.FillRect(painter.Rect, Color, CornerRadius);

    protected override Node CopyLook() => new Fill(Color) { CornerRadius = CornerRadius };
}

/// <summary>
/// An invisible sheet over the whole window that swallows the pointer while it is active. It starts inactive. It is no screen:
/// the player sees the one under it.
/// </summary>
public sealed class Blocker : Node
{
    public Blocker(string name) : base(name) => (FillsWindow, BlocksInput, Active, IsSeenWhole) = (true, true, false, false);
}
