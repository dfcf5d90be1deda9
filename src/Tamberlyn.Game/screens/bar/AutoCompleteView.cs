namespace Tamberlyn.Game;

/// <summary>Offers to finish a game whose remaining cards can all go to the foundations.</summary>
public sealed class AutoCompleteView : UIBase
{
    readonly Node prompt;

    // The page that made the offer. It waits there while the player is in another game.
    IGamePage? offeredBy;

    public AutoCompleteView() : base(Config.UITag.Auto)
    {
        prompt = Add(new Node("Prompt") { Active = false });
        prompt.Add(Ui.TextButton(Skin.Green, Ui.Localized("Auto.Accept"), 340, 84, ClickAutoComplete, "Auto"));
        prompt.Add(Ui.CloseButton(Hide).Sized(52, 52).At(204, 0));
    }

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Show)
            Show();
        else if (message.Command == Command.Hide)
            Hide();
    }

    // From the screen's lower edge to the prompt's middle. In landscape it stays above the side menu, which reaches 116 up.
    static float Elevation => CanvasInfo.IsHorScreen ? 176 : GameHelper.IphoneX() ? 430 : 300;

    public override void LayOut() => prompt.At(Anchors.Bottom, 0, Elevation);

    protected override void Update() => prompt.Visible = offeredBy is { IsOpen: true };

    void Show()
    {
        offeredBy = GamePages.Current;
        if (prompt.Active)
            return;
        (prompt.Active, prompt.Visible, prompt.Scale) = (true, true, new(0.8f));
        prompt.TweenScale(1, 0.2f).Eased(Ease.OutBack(3));
    }

    void Hide() => prompt.Active = false;

    void ClickAutoComplete()
    {
        Hide();
        GamePages.Current.OnBgDoubleClickByUser();
    }

    public static class Command
    {
        public const int Show = 1, Hide = 2;
    }
}
