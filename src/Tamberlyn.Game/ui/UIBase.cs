namespace Tamberlyn.Game;

/// <summary>A command for a screen. Each screen lists its codes in its <c>Command</c> class.</summary>
/// <param name="Command">1 opens and 2 closes by convention; a code that the screen does not know does nothing.</param>
/// <param name="Argument">
/// The medal level for the medal pop-up, whether it is the room that has opened, or what a small pop-up is to leave in view.
/// </param>
public readonly record struct UIMessage(int Command, object? Argument = null);

/// <summary>
/// A screen: it lives for the whole run, fills its parent, and is commanded through <see cref="UIManager"/> once it has
/// registered on its first frame. It stays active itself and switches what it shows.
/// </summary>
public abstract class UIBase : Node
{
    protected UIBase(Config.UITag tag)
    {
        uiTag = tag;
        this.Stretch();
    }

    public Config.UITag uiTag { get; }

    public virtual void OnMessage(UIMessage message) { }

    /// <summary>Places the screen's parts for the current shape: once every screen has started, then at each layout switch.</summary>
    public virtual void LayOut() { }

    protected override void Start() => UIManager.Instance.AddUIToManager(uiTag, this);
}
