namespace Tamberlyn.Game;

/// <summary>
/// The back key closes the advert or the dialog on top, or asks whether to quit when none is open. It does nothing while the
/// splash covers the screen.
/// </summary>
public sealed class KeyController : Component
{
    protected override void Update()
    {
        // A dialog opened under the splash would only show once it has faded.
        if (!Stage.Input.BackPressed || SplashView.Instance.Active)
            return;
        if (AdvertCard.Instance.IsShowing)
        {
            AdvertCard.Instance.Close();
            return;
        }

        if (GameHelper.viewStack.Top is not { } top)
        {
            UIManager.Instance.SendMessageToUI(Config.UITag.Quit, QuitView.Command.Open);
            return;
        }

        Log.Debug("tagIndex " + top);
        UIManager.Instance.SendMessageToUI(top, top switch
        {
            Config.UITag.GameMode => GameModeView.Command.CloseOptions,
            Config.UITag.Waring => GameWaringView.Command.Back,
            _ => DialogView.Command.Close,
        });
    }
}
