namespace Tamberlyn.Game;

public sealed partial class NewGamePage : Node, IGamePage
{
    public NewGamePage() : base("NewGamePage")
    {
        Singletons.Register(this);
        this.Stretch().Active = false;
    }

    public static NewGamePage Instance => Singletons.Get<NewGamePage>();

    public bool IsOpen => Active;

    public bool IsGamePageShow => false;

    public bool tagForCheckCollection => false;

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

    public void StartWinDealGame() { }

    public void ClearReplayStatus() { }

    public void UploadNewWinDealData(string gameString) { }
}
