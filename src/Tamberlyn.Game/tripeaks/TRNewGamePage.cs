namespace Tamberlyn.Game;

public sealed partial class TRNewGamePage : Node, IGamePage
{
    public TRNewGamePage() : base("NewGamePageTripeaks")
    {
        Singletons.Register(this);
        this.Stretch().Active = false;
    }

    public static TRNewGamePage Instance => Singletons.Get<TRNewGamePage>();

    public bool IsOpen => Active;

    public bool IsGamePageShow => false;

    public bool tagForCheckCollection => false;

    public List<Node> washedCardsList { get; } = [];

    public bool showBonus => false;

    public void Open() => Active = true;

    public void Close() => Active = false;

    public void StartGame() { }

    public void StartDailyChallenge(DailyGame daily) { }

    public void ClearGame() { }

    public void RefreshText() { }

    public void UpdateUndo() { }

    public void OnHintRelease() { }

    public void OnPopStepRelease() { }

    public void OnBgDoubleClickByUser() { }

    public void GameDataSave() { }

    public void FinishPendingWin() { }

    public void RefreshLeftHand() { }

    public void DeviceChangeOnOnOrientationChange() { }

    public void RefreshCardFace() { }

    public void RefreshCardBack() { }

    public void RefreshBackground() { }

    public void UploadNewWinDealData(string gamesString) { }
}
