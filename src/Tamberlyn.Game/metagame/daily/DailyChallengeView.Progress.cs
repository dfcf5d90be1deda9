using System.Globalization;

namespace Tamberlyn.Game;

// The month's bar and medal, and the show that follows a daily win.
public sealed partial class DailyChallengeView
{
    const int PointsPerWin = 10;

    DailyWin? uncelebrated;
    bool isCelebrating, wasInView;

    /// <summary>Holds a win's row and the month's bar as they were until the stars have flown.</summary>
    public void AwaitCelebration(CommonSetting.Mode game, DateTime date)
    {
        uncelebrated = new(game, date);
        RefreshChallenge(date);
    }

    /// <summary>Shows the progress of a date's month. With <paramref name="anima"/> the medal waits for its announcement.</summary>
    public void RefreshExpProgress(DateTime showTime, bool anima)
    {
        var month = DailyHistory.ProgressOf(showTime);
        var (from, to) = month.Stage;
        expProcess.Set(from * PointsPerWin, to * PointsPerWin, month.Wins * PointsPerWin);
        ExpsText.Value = FormattableString.Invariant($"{expProcess.Value}/{expProcess.Max}");
        TitleExpProcess.Value = Ui.Localized("Challenge.Progress", showTime.ToString("MMMM yyyy", CultureInfo.InvariantCulture));
        if (month.Wins > 0)
            processEffect.Play(DailyEffects.BarShine, loop: true);
        else
            processEffect.Stop();
        if (!anima)
            ArchiveImg.Sprite = month.Medal.Picture();
    }

    /// <summary>Flies the stars of the last daily win to the calendar, then seals its row and checks for a medal.</summary>
    public IEnumerable<Wait> AddExpsAnimation()
    {
        if (uncelebrated is not { } win || isCelebrating)
            yield break;
        (isCelebrating, Interactable) = (true, false);
        try
        {
            foreach (var star in starts)
            {
                star.Position = ToLocal(challenges[(int)win.Game].StarOrigin);
                star.Play(DailyEffects.Star, loop: true);
                star.TweenPosition(ToLocal(leftBtn.WorldPosition), 0.5f).Delayed(0.5f);
                yield return Wait.Seconds(0.1f);
            }

            AudioControl.Instance.PlaySound(Config.SoundType.challengewin);
            yield return Wait.Seconds(1);
        }
        finally
        {
            // Also when the routine's owner stops it early: the win must not be left unsealed.
            EndCelebration(win);
        }
    }

    /// <summary>The new medal takes the old one's place, once its pop-up has been closed.</summary>
    public IEnumerable<Wait> RefreshArchiveAnimation()
    {
        yield return Wait.Seconds(0.5f);
        RefreshExpProgress(_chooseTime, anima: false);
        ArchiveImg.TweenScale(1.2f, 0.3f);
        yield return Wait.Seconds(0.3f);
        ArchiveImg.TweenScale(1, 0.3f);
        yield return Wait.Seconds(0.3f);
        ArchiveImg.PunchRotation(10, 0.3f);
    }

    protected override void Update()
    {
        var isInView = IsShown && !GamePages.Current.IsOpen;
        // A player who left the win panel before it returned here gets the stars on the next visit.
        if (uncelebrated is not null && isInView)
            StartRoutine(AddExpsAnimation());
        // A medal won just before the game was closed is announced at the first visit after.
        else if (isInView && !wasInView && !isCelebrating && _chooseTime != default)
            CheckNewArchive(_chooseTime);
        wasInView = isInView;
    }

    void EndCelebration(DailyWin win)
    {
        (uncelebrated, isCelebrating, Interactable) = (null, false, true);
        foreach (var star in starts)
            star.Stop();
        CalendarView.Instance.InitCalendar(win.Date, auto: true);
        challenges[(int)win.Game].PopSeal();
        CheckNewArchive(win.Date);
    }

    /// <summary>Announces the medal of the date's month if it is better than the last one announced.</summary>
    void CheckNewArchive(DateTime date)
    {
        var medal = DailyHistory.ProgressOf(date).Medal;
        if (DailyHistory.AnnouncedMedal(date) is not { } announced || medal >= announced)
            return;
        DailyHistory.NoteAnnounced(date, medal);
        ArchiveImg.Sprite = announced.Picture();
        StartRoutine(ArchiveAnimation(medal));
    }

    IEnumerable<Wait> ArchiveAnimation(Medal medal)
    {
        Interactable = false;
        RefreshExpProgress(_chooseTime, anima: true);
        archiveEffect.Play(DailyEffects.MedalGlow, loop: true);
        yield return Wait.Seconds(1);

        archiveEffect.Stop();
        ArchiveImg.TweenScale(1.2f, 0.3f);
        yield return Wait.Seconds(0.3f);

        ArchiveImg.TweenScale(1, 0.3f);
        var copy = Add(new Image(medal.Picture()) { Size = ArchiveImg.Size, Position = ToLocal(ArchiveImg.WorldPosition) });
        copy.TweenPosition(ArchiveView.MedalPosition, 1).Eased(Ease.InBack());
        copy.TweenScale(2.5f, 1).Eased(Ease.InBack());
        yield return Wait.Seconds(1);

        Interactable = true;
        UIManager.Instance.SendMessageToUI(Config.UITag.Archive, ArchiveView.Command.Open, (int)medal);
        if (medal == Medal.Gold)
            RefreshExpProgress(_chooseTime, anima: false);
        copy.Destroy(afterSeconds: 0.6f);
    }

    readonly record struct DailyWin(CommonSetting.Mode Game, DateTime Date);
}
