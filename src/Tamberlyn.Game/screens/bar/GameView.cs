namespace Tamberlyn.Game;

public sealed partial class GameView : Node
{
    public GameView()
    {
        Singletons.Register(this);
        this.Stretch().Active = false;
    }

    public static GameView Instance => Singletons.Get<GameView>();

    public void ShowScore(int score) { }

    public void ShowSteps(int steps) { }

    public void ShowTime(string time) { }

    public void ShowCanUndo(bool canUndo) { }

    public void ShowHintText(string text) { }

    public void RefreshLevel() { }

    public void ShowLevelImg() { }

    public void CheckSettingTutorial() { }

    public void RefreshLeftHand() { }

    public void SwitchMenu(float delay) { }

    public void HideTop() { }

    public void ShowTop() { }

    public void ClickBack() { }

    public void ClickNew() { }
}
