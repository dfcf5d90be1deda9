/*
 * Builds one question and opens or closes it by message. Yes asks the stage to quit, while no, the
 * close button and a Close message all end in ClickClose.
 */
namespace Tamberlyn.Game;

/// <summary>Asks whether to quit, when the back key has nothing else to close.</summary>
public sealed class QuitView : UIBase
{
    readonly Popup popup;

    public QuitView() : base(Config.UITag.Quit)
    {
        // Staying comes last, which makes it the green main button.
        var panel = MessagePanel.Build(
            "Popup.Quit", "Door", ClickClose, new("Popup.QuitYes", ClickQuit), new("Popup.QuitNo", ClickClose));
        popup = Add(new Popup(panel, Config.UITag.Quit));
    }

    public override void OnMessage(UIMessage message)
    {
        // Open is called within the condition, so a refused opening logs nothing.
        if (message.Command == Command.Open && popup.Open())
            Log.Debug("openquit");
        else if (message.Command == Command.Close)
            ClickClose();
    }

    void ClickClose() => popup.Close();

    void ClickQuit() => Stage.RequestQuit();

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
