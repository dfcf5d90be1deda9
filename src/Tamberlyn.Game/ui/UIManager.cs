namespace Tamberlyn.Game;

/// <summary>The registry of screens and the bus that carries commands to them.</summary>
public sealed class UIManager
{
    readonly OrderedDictionary<Config.UITag, UIBase> UIDic = [];

    public static UIManager Instance => Singletons.GetOrCreate(() => new UIManager());

    /// <summary>The screens in the order in which they registered.</summary>
    public IEnumerable<UIBase> Screens => UIDic.Values;

    public void AddUIToManager(Config.UITag tag, UIBase? screen)
    {
        if (UIDic.ContainsKey(tag))
            Log.Warning("已经添加过此界面");
        else if (screen is null)
            Log.Warning("UIBase 为 NULL");
        else
            UIDic.Add(tag, screen);
    }

    /// <summary>The screen has handled the command when this returns. A command for no screen is dropped with a warning.</summary>
    public void SendMessageToUI(Config.UITag tag, int command, object? argument = null)
    {
        if (UIDic.TryGetValue(tag, out var screen))
            screen.OnMessage(new(command, argument));
        else
            Log.Warning("UI 不存在  " + tag);
    }
}
