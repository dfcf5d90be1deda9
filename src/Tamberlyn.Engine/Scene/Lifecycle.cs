using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberlyn.Engine;

/// <summary>Keeps the lists behind the first-frame and per-frame calls, and takes destroyed nodes out at frame end.</summary>
sealed class Lifecycle(Stage stage)
{
    // Most objects are plain pictures; only those that override Update are visited every frame.
    static readonly ConcurrentDictionary<Type, bool> TypeHasUpdate = new();

    readonly Queue<SceneObject> awaitingStart = new();
    readonly List<SceneObject> updating = [];
    readonly List<SceneObject> thisFrame = [];
    readonly List<Layout> layouts = [];
    readonly List<Node> destroyed = [];

    public bool HasWork => awaitingStart.Count > 0;

    /// <summary>Something was moved, resized or switched since the layouts last ran.</summary>
    public bool LayoutIsStale { get; set; }

    public void Enter(SceneObject target, bool needsStart)
    {
        if (needsStart)
            awaitingStart.Enqueue(target);
        if (HasUpdate(target))
            updating.Add(target);
        if (target is Layout layout)
            layouts.Add(layout);
        LayoutIsStale = true;
    }

    public void Leave(SceneObject target)
    {
        if (HasUpdate(target))
            updating.Remove(target);
        if (target is Layout layout)
            layouts.Remove(layout);
    }

    public void RemoveAtFrameEnd(Node node) => destroyed.Add(node);

    public void RunStarts()
    {
        while (awaitingStart.TryDequeue(out var target))
        {
            if (target.IsLive)
                target.EnsureStarted();
        }
    }

    public void RunUpdates()
    {
        thisFrame.AddRange(updating);
        foreach (var target in thisFrame)
        {
            if (target.IsLive)
                stage.Guard(target, static target => target.Update());
        }

        thisFrame.Clear();
    }

    public void EndFrame()
    {
        foreach (var node in destroyed)
            node.LeaveParent();
        destroyed.Clear();

        // A layout that sizes its node can upset the one around it, so go on until all agree.
        const int MostPasses = 4;
        for (var pass = 0; pass < MostPasses && LayoutIsStale; pass++)
        {
            LayoutIsStale = false;
            for (var i = layouts.Count - 1; i >= 0; i--)
                stage.Guard(layouts[i], static layout => layout.Arrange());
        }
    }

    static bool HasUpdate(SceneObject target) => TypeHasUpdate.GetOrAdd(
        target.GetType(),
        static type => type.GetMethod(nameof(SceneObject.Update), BindingFlags.Instance | BindingFlags.NonPublic, [])!
            .DeclaringType != typeof(SceneObject));
}
