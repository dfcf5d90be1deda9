/*
 * A component is live only while enabled, not destroyed and on a live node; RefreshLife works that
 * out again after a change.
 */
namespace Tamberlyn.Engine;

/// <summary>A behaviour attached to a node with <see cref="Node.Attach"/>.</summary>
public abstract class Component : SceneObject
{
    Node? node;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => node = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    public void Destroy()
    {
        // Any OnDisable and OnDestroy calls run before the node drops it.
        MarkDestroyed();
        node?.Detach(this);
    }

    internal void RefreshLife() => SetLive(Enabled && !IsDestroyed && node is { IsLive: true });
}
