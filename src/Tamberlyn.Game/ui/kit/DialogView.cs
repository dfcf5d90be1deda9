/*
 * Opens and closes one pop-up on commands sent to its tag. The pop-up keeps that tag on the view
 * stack while open, which is how the back key's Close finds this screen.
 */
namespace Tamberlyn.Game;

/// <summary>A screen that is one titled pop-up, opened and closed by command and by the back key.</summary>
public abstract class DialogView : UIBase
{
    protected DialogView(Config.UITag tag, string title, float width, float height, PopupMotion? motion = null) : base(tag)
    {
        Panel = new(title, width, height, ClickClose);
        Popup = Add(new Popup(Panel, tag) { Motion = motion ?? new() });
    }

    public bool IsOpen => Popup.IsOpen;

    protected Popup Popup { get; }

    protected DialogPanel Panel { get; }

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Open)
            Open();
        else if (message.Command == Command.Close)
            Close();
    }

    protected virtual void Open() => Popup.Open();

    protected virtual void Close() => Popup.Close();

    /// <summary>
    /// Adds the tap sound, which a close by command skips, then goes through Close, so an override
    /// of Close serves both paths.
    /// </summary>
    protected virtual void ClickClose()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        Close();
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
