namespace Tamberlyn.Game;

/// <summary>
/// Offers, once a game, to finish a game that is as good as won, unless the player has turned Auto-complete off in the
/// settings. The offer leaves with its page.
/// </summary>
public sealed class AutoCompleteOffer : Component
{
    bool showAutoTip;

    public static void Hide() => UIManager.Instance.SendMessageToUI(Config.UITag.Auto, AutoCompleteView.Command.Hide);

    /// <summary>A new game may be offered again.</summary>
    public void Reset()
    {
        showAutoTip = false;
        Hide();
    }

    public void Refresh(bool canComplete)
    {
        if (!canComplete || !CommonSetting.Instance.isAuto)
        {
            Hide();
        }
        else if (!showAutoTip)
        {
            showAutoTip = true;
            UIManager.Instance.SendMessageToUI(Config.UITag.Auto, AutoCompleteView.Command.Show);
        }
    }

    protected override void OnDisable() => Hide();
}
