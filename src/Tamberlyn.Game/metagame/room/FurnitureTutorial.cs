/*
 * Leads the player through two pages that lie on one panel. Open shows the box page, whose button
 * calls CloseTutor1 to swap in the paint page, and that page's button calls CloseTutor2 to hide
 * the whole tutorial.
 */
namespace Tamberlyn.Game;

/// <summary>Two pages, shown after the first piece: where more pieces come from, and how to restyle them.</summary>
sealed class FurnitureTutorial : Fill
{
    readonly Node boxPage, paintPage;

    public FurnitureTutorial() : base(Palette.Dim.WithAlpha(0.3f))
    {
        (FillsWindow, BlocksInput, Active, Alpha) = (true, true, false, 0);
        var panel = Add(Ui.Box(Skin.Panel, 660, 330).At(0, 130));
        boxPage = panel.Add(NewPage(RewardBoxButton.NewPicture(), "Room.TutorialBox", "Room.Next", CloseTutor1));
        var paintButton = Ui.Picture("ButtonRound", 116, 116);
        paintButton.Add(Ui.Icon("Paint", 64).At(0, 3));
        paintPage = panel.Add(NewPage(paintButton, "Room.TutorialPaint", "Room.GotIt", CloseTutor2));
    }

    public void Open()
    {
        (Active, Interactable, boxPage.Active, paintPage.Active) = (true, false, true, false);
        // Input stays off during the one-second fade, so a tap made too early cannot turn the page
        // before it is readable.
        this.TweenAlpha(1, 1).OnComplete(() => Interactable = true);
    }

    /// <summary>
    /// Both pages share this layout and differ only in picture, texts and click handler.
    /// </summary>
    static Node NewPage(Node picture, string textKey, string buttonKey, Action onClick)
    {
        var page = new Node();
        page.Add(picture.At(-215, 42));
        page.Add(Ui.Paragraph(Ui.Localized(textKey), 27, 420, 160).At(80, 42)).Align = Anchors.Left;
        page.Add(Ui.TextButton(Skin.Green, Ui.Localized(buttonKey), 240, 76, onClick).At(0, -88));
        return page;
    }

    void CloseTutor1()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        (boxPage.Active, paintPage.Active) = (false, true);
    }

    void CloseTutor2()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        Active = false;
    }
}
