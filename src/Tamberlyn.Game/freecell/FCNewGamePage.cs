namespace Tamberlyn.Game;

public sealed partial class FCNewGamePage : Node, IGamePage
{
    public FCNewGamePage() : base("NewGamePageFreecell")
    {
        Singletons.Register(this);
        this.Stretch().Active = false;
    }

    public static FCNewGamePage Instance => Singletons.Get<FCNewGamePage>();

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
}
