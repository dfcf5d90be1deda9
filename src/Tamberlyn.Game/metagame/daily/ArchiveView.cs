/*
 * Shows a medal over a dimmed window until the player collects it. DailyChallengeView sends the
 * Open message once its own medal animation has flown a copy to MedalPosition, and the pop-up
 * fades in there. The medal from the last message is kept, because the click that closes the
 * pop-up decides by it whether the challenge page still has to swap its old medal for the new one.
 */
namespace Tamberlyn.Game;

/// <summary>The pop-up that presents a month's new medal. Its messages carry the <see cref="Medal"/>'s number.</summary>
public sealed class ArchiveView : UIBase
{
    readonly Fill mask;
    readonly Animation Light;
    readonly Image icon, Title;
    readonly Text titleText, reason;
    Medal level;

    public ArchiveView() : base(Config.UITag.Archive)
    {
        mask = Add(new Fill(Palette.Dim.WithAlpha(0.9f)) { FillsWindow = true, BlocksInput = true, Active = false, Alpha = 0 });
        Light = mask.Add(DailyEffects.NewMedalGlow(760).At(MedalPosition.X, MedalPosition.Y));
        icon = mask.Add(new Image { Position = MedalPosition }.Sized(270, 300));
        Title = mask.Add(Ui.Picture("Ribbon", 504, 132).At(0, 226));
        titleText = Title.Add(Ui.Heading("", 42, 340).At(0, 17));
        reason = mask.Add(Ui.Heading("", 30, 640).At(0, -172));
        mask.Add(Ui.TextButton(Skin.Green, Ui.Localized("Archive.Collect"), 280, 84, ClickClose).At(0, -264));
    }

    /// <summary>Where the medal is presented, from the middle of the screen.</summary>
    public static Vector2 MedalPosition => new(0, 20);

    public override void OnMessage(UIMessage message)
    {
        // Read before the command is looked at, so a Close message must carry a medal number too;
        // a null argument throws here.
        level = (Medal)(int)message.Argument!;
        if (message.Command == Command.Open)
            openArchive();
        else if (message.Command == Command.Close)
            closeArchive();
    }

    void openArchive()
    {
        icon.Sprite = level.Picture();
        titleText.Value = Ui.Localized("Archive.Title", level.Title());
        reason.Value = Ui.Localized("Archive." + level);
        // A closing fade may still be running, and its completion would deactivate the mask that
        // is being opened.
        mask.KillTweens();
        mask.Active = mask.Interactable = true;
        mask.TweenAlpha(1, 0.1f).Delayed(0.1f);
        Light.Alpha = 0;
        Light.Play(DailyEffects.MedalGlow, loop: true);
        Light.TweenAlpha(1, 0.4f).Delayed(0.3f);
        Title.TweenScale(1.3f, 0.2f).Delayed(0.4f).Eased(Ease.InBack()).OnComplete(() => Title.TweenScale(1, 0.2f));

        var now = TimeManager.Now();
        if (!PlayerData.Instance.RateAppDate.Contains(now))
            PlayerData.Instance.RateAppDate.Add(now);
    }

    void closeArchive()
    {
        mask.KillTweens();
        // Input stops at once, while the mask stays active until its fade ends.
        mask.Interactable = false;
        mask.TweenAlpha(0, 0.1f).OnComplete(() => mask.Active = false);
        Light.Stop();
    }

    void ClickClose()
    {
        // For gold, ArchiveAnimation refreshes the page itself right after sending Open, so only
        // the other medals need the swap here.
        if (level != Medal.Gold)
            StartRoutine(DailyChallengeView.Instance.RefreshArchiveAnimation());
        closeArchive();
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
