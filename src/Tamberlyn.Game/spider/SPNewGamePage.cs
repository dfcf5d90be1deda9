namespace Tamberlyn.Game;

public sealed partial class SPNewGamePage : Node, IGamePage
{
    public SPNewGamePage() : base("NewGamePageSpider")
    {
        Singletons.Register(this);
        this.Stretch().Active = false;
    }

    public static SPNewGamePage Instance => Singletons.Get<SPNewGamePage>();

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

    public void UploadNewWinDealData() { }
}
