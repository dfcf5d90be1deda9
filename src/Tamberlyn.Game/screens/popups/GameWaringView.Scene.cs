/*
 * Builds the pop-ups once, in the constructor, and files each in popups under its close code.
 * OnMessage goes by those keys: a command found there closes its pop-up, and one whose successor
 * is found there opens it. AddNotice, AddQuestion and AddLoss differ in the answers they hand to
 * AddPopup, which makes the panel and has its close button call Decline.
 */
namespace Tamberlyn.Game;

public sealed partial class GameWaringView
{
    // By close code.
    readonly Dictionary<int, Popup> popups = [];

    public GameWaringView() : base(Config.UITag.Waring)
    {
        Singletons.Register(this);
        // Neither answer says no here, so only the close button declines.
        AddPopup(
            Command.CloseCoins, "Popup.Coins", "NoCoins", new("Popup.Store", ClickStore), new("Popup.Free", ClickFree, "Video"));
        AddNotice(Command.CloseNetwork, "Popup.Network", "NoNetwork");
        AddNotice(Command.CloseNoAds, "Popup.NoAds", "NoVideo");
        AddNotice(Command.CloseNoWinable, "Popup.NoWinable", "Question");
        AddLoss(Command.CloseLose, "Popup.Lose");
        AddLoss(Command.CloseLoseTR, "Popup.LoseTR");
        AddQuestion(Command.CloseReplay, "Popup.Replay", "Replay", new("Bar.Replay", ClickReplay));
        AddQuestion(Command.CloseNewMode, "Popup.NewMode", "Question", new("Popup.NewGame", ClickNewModeGame));
        AddQuestion(Command.CloseBackHome, "Popup.BackHome", "Door", new("Popup.Home", ClickBackHome));
        AddPopup(Command.CloseBonusCoin, "Popup.Gift", "Gift", new MessagePanel.Answer("Popup.Collect", ClickCollect));
        AddNotice(Command.CloseNoSave, "Popup.NoSave", "NoSave");
    }

    void AddNotice(int code, string key, string illustration) =>
        AddPopup(code, key, illustration, new MessagePanel.Answer("Popup.OK", () => Decline(code)));

    /// <summary>
    /// The refusal goes first because MessagePanel paints the last answer green, as the main one.
    /// </summary>
    void AddQuestion(int code, string key, string illustration, MessagePanel.Answer confirm) =>
        AddPopup(code, key, illustration, new("Popup.Cancel", () => Decline(code)), confirm);

    void AddLoss(int code, string key)
    {
        AddPopup(
            code, key, "NoMoves", Then("Bar.Undo", bar => bar.ClickUndo()), Then("Bar.Replay", bar => bar.ClickReplay()),
            Then("Popup.NewGame", bar => bar.ClickNew()));

        // GameView.Instance is looked up at the click, so it need not exist when the pop-ups are
        // built.
        MessagePanel.Answer Then(string captionKey, Action<GameView> click) => new(captionKey, () =>
        {
            // Closing comes first, so the pop-up has left viewIndex before the game acts.
            Close(code);
            click(GameView.Instance);
        });
    }

    void AddPopup(int code, string key, string illustration, params MessagePanel.Answer[] answers)
    {
        var panel = MessagePanel.Build(key, illustration, () => Decline(code), answers);
        var motion = code == Command.CloseNetwork ? new PopupMotion { FadeOutDelay = 0.1f } : new();
        popups[code] = Add(new Popup(panel, Config.UITag.Waring) { Name = key, Motion = motion });
    }
}
