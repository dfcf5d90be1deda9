namespace Tamberlyn.Engine;

/// <summary>A rectangle in the scene tree. Children are drawn over their parent, later siblings over earlier ones.</summary>
public partial class Node(string? name = null) : SceneObject
{
    readonly List<Node> children = [];
    Component[] components = [];
    bool onStage;

    public string Name
    {
        get => field ??= GetType().Name;
        set;
    } = name!;

    public Node? Parent { get; private set; }

    /// <summary>A destroyed child stays in this list until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Switches the node and everything under it on or off: drawing, input, frames and routines.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            Invalidate();
            field = value;
            RefreshLife();
            Invalidate();
        }
    } = true;

    /// <summary>The position among the siblings, 0 being drawn first. A value past the end means last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Invalidate();
        }
    }

    public void SendToBack() => SiblingIndex = 0;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the node this one's last child, keeping its anchors and position as they are.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.LeaveParent();
        children.Add(child);
        child.Parent = this;
        if (onStage && !child.onStage)
            child.JoinStage();
        child.RefreshLife();
        child.Invalidate();
        return child;
    }

    /// <summary>Moves the node under another parent as its last child, keeping its place and size on the screen.</summary>
    public void SetParent(Node parent)
    {
        if (parent == Parent)
            return;
        var (position, scale, rotation) = (WorldPosition, WorldScale, WorldRotation);
        parent.Add(this);
        if (parent.WorldScale is not { X: not 0, Y: not 0 } parentScale)
            return;
        WorldPosition = position;
        Scale = scale / parentScale;
        Rotation = rotation - parent.WorldRotation;
    }

    public T Attach<T>(T component) where T : Component
    {
        components = [.. components, component];
        component.Node = this;
        if (onStage)
            component.Create();
        component.RefreshLife();
        return component;
    }

    /// <summary>This node and everything under it, in drawing order.</summary>
    public IEnumerable<Node> Tree() => IsDestroyed ? [] : children.SelectMany(child => child.Tree()).Prepend(this);

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node gets no more calls from now on, its tweens and routines end, and it leaves the tree at frame end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Invalidate();
        DestroyTree();
        Stage.Lifecycle.RemoveAtFrameEnd(this);
    }

    public void Destroy(float afterSeconds) => After(afterSeconds, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>A copy of how the tree looks, without a parent. It has no components and takes no input.</summary>
    public Node Copy()
    {
        var copy = CopyLook();
        (copy.Name, copy.Active, copy.Visible, copy.Alpha, copy.Clips) = (Name, Active, Visible, Alpha, Clips);
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.SizeDelta) = (AnchorMin, AnchorMax, Pivot, SizeDelta);
        (copy.Position, copy.Scale, copy.Rotation) = (Position, Scale, Rotation);
        foreach (var child in children.Where(child => !child.IsDestroyed))
            copy.Add(child.Copy());
        return copy;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>A new node that draws what this one draws.</summary>
    protected virtual Node CopyLook() => new();

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);

    internal void LeaveParent()
    {
        Invalidate();
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void JoinStage()
    {
        onStage = true;
        Create();
        foreach (var component in components)
            component.Create();
        foreach (var child in children.ToArray())
            child.JoinStage();
    }

    internal void RefreshLife()
    {
        var live = Active && !IsDestroyed && (Parent?.IsLive ?? this == Stage.Root);
        if (live == IsLive)
            return;
        SetLive(live);
        foreach (var component in components)
            component.RefreshLife();
        foreach (var child in children.ToArray())
            child.RefreshLife();
    }

    void DestroyTree()
    {
        MarkDestroyed();
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in children.ToArray())
            child.DestroyTree();
    }
}
