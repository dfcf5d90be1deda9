/*
 * Previews the captured room picture and lets the player save it to the gallery or pass it on to a
 * ShareSheet. Open sets the sprite that both actions read, so it has to come first. A save only
 * changes what the dialog shows, whereas a share counts once the sheet calls OnShared. The
 * player's isShared flag decides both whether the coin hint appears and whether coins are paid.
 */
namespace Tamberlyn.Game;

/// <summary>Shows the room's picture, to be shared or saved. The first completed share is rewarded.</summary>
sealed class ShareView : Node
{
    const int FirstShareCoins = 200;
    const string Album = "Vostrelle";

    readonly Popup popup;
    readonly ShareSheet sheet;
    readonly Image shareImg, rewardHint;
    readonly Button saveBtn;
    readonly Node savedText;
    readonly Text failedText;

    public ShareView()
    {
        const float PictureWidth = 580;
        this.Stretch();
        var panel = new DialogPanel(Ui.Localized("Share.Title"), 690, 660, ClickCloseShare);
        var frame = panel.Add(new Fill(Color.White) { CornerRadius = 8 }.At(0, 40));
        // The extra 16 is the white rim: the image is stretched with a margin of 8 on each side,
        // so a frame 596 wide leaves 580 for the picture. The height follows the camera's
        // proportions.
        frame.Sized(PictureWidth + 16, PictureWidth * RoomCamera.Height / RoomCamera.Width + 16);
        shareImg = frame.Add(new Image { Name = "SharedPicture" }.Stretch(8, 8, 8, 8));
        failedText = panel.Add(Ui.Label(Ui.Localized("Share.SaveFailed"), 22, 600).At(0, -288));
        failedText.Color = Palette.Alert;

        saveBtn = panel.Add(Ui.TextButton(Skin.Blue, Ui.Localized("Share.Save"), 280, 84, ClickSave, "Save").At(-155, -224));
        // Takes the save button's place, and ClickSave shows one or the other.
        savedText = panel.Add(new Node("Saved") { Position = saveBtn.Position });
        savedText.Add(Ui.Picture("Done", 48, 48).At(-112, 2));
        savedText.Add(Ui.Heading(Ui.Localized("Share.Saved"), 25, 215).At(28, 2));

        var ShareBtn = panel.Add(Ui.TextButton(Skin.Green, Ui.Localized("Share.Share"), 280, 84, Share, "Share").At(155, -224));
        rewardHint = ShareBtn.Add(Ui.Box(Skin.Tag, 112, 42).At(Anchors.TopRight, -44, 4));
        rewardHint.Add(Ui.Picture("Coin", 26, 26).At(-33, 2));
        rewardHint.Add(Ui.Heading($"+{FirstShareCoins}", 22).At(15, 2));

        popup = Add(new Popup(panel, stackTag: null));
        sheet = Add(new ShareSheet(OnShared));
    }

    Sprite shareTexture => shareImg.Sprite!;

    public void Open(Sprite picture)
    {
        shareImg.Sprite = picture;
        rewardHint.Active = !PlayerData.Instance.isShared;
        (saveBtn.Active, savedText.Active, failedText.Active) = (true, false, false);
        popup.Open();
    }

    void ClickCloseShare()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        popup.Close();
    }

    void ClickSave()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        // The clock's ticks go into the file name to tell successive saves apart.
        var isSaved = Host.Current.Shell.SaveToGallery(Album, $"{Album}_{TimeManager.Now().Ticks}.png", shareTexture.EncodePng());
        (saveBtn.Active, savedText.Active, failedText.Active) = (!isSaved, isSaved, !isSaved);
    }

    void Share()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        var text = LanguageService.Instance.GetFromFile("UINew", "Share.Text") + Config.shareURL;
        // TrimEnd drops any whitespace left at the end once the address has been appended to the
        // localized text.
        sheet.Open(shareTexture, Ui.Localized("Share.Subject"), text.TrimEnd());
    }

    void OnShared()
    {
        popup.Close();
        var player = PlayerData.Instance;
        // Later shares still close the dialog but stop here, so the coins are paid once per player
        // record.
        if (player.isShared)
            return;
        player.isShared = true;
        player.Coins += FirstShareCoins;
        // Runs after both the flag and the coins are set, so the saved record holds the two
        // together.
        GameRoot.Instance.SaveNow();
        UIManager.Instance.SendMessageToUI(Config.UITag.Store, StoreView.Command.FlyCoins);
    }
}
