namespace Tamberlyn.Game;

/// <summary>The open dialogs, the last opened on top, for the back key. A dialog removes only what it has pushed.</summary>
public sealed class ViewStack
{
    readonly List<Config.UITag> tags = [];

    public int Count => tags.Count;

    public Config.UITag? Top => tags.Count > 0 ? tags[^1] : null;

    public bool Contains(Config.UITag tag) => tags.Contains(tag);

    public void Push(Config.UITag tag) => tags.Add(tag);

    /// <summary>Removes the topmost entry of that tag, if there is one.</summary>
    public void Remove(Config.UITag tag)
    {
        if (tags.LastIndexOf(tag) is >= 0 and var index)
            tags.RemoveAt(index);
    }
}
