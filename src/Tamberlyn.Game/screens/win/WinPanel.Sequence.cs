/*
 * Plays the win panel's show as timed routines on PanelTransform. ResetSequence ends the last
 * showing and hides the parts, ShowLevel sets the bar to its start, and Anima then runs, starting
 * the badge, experience and record routines beside itself. LevelAnima climbs from lastLevel and
 * levelProcess to the level and experience that PlayerData already holds. A bonus calls
 * ShowExperience again, which puts a new bar routine in place of the running one. In a daily game
 * the bar's routine also leaves the panel at its end.
 */
namespace Tamberlyn.Game;

// The show. Everything that it tells of has been recorded and paid before it starts, so it can be cut short at any moment.
public sealed partial class WinPanel
{
    const int BarSteps = 40;

    // The level on the medallion, which climbs to the player's.
    int lastLevel;
    /// <summary>
    /// Kept so that ShowExperience can stop it: two fills at once would both write levelProcess and
    /// lastLevel.
    /// </summary>
    Routine? fillingBar;

    /// <summary>Brings a badge or a mark down on the panel like a stamp.</summary>
    internal static Tween Stamp(Node node)
    {
        (node.Scale, node.Alpha) = (new(1.8f), 1);
        // InBack pulls back first, so the node swells a little past 1.8 before it drops to 1.
        return node.TweenScale(1, 0.6f).Eased(Ease.InBack());
    }

    static void Play(Config.SoundType sound) => AudioControl.Instance.PlaySound(sound);

    void ResetSequence()
    {
        // A routine or tween left from the last showing would go on changing the nodes that are
        // reset below.
        PanelTransform.StopRoutines();
        foreach (var node in PanelTransform.Tree())
            node.KillTweens();
        // Each is hidden by alpha alone and must be given it back: the badges in Stamp, the stars
        // in ExpAnima, the bonus figure in ShowBonusExperience, the rest in Anima.
        Node[] unseen = [PanelTransform, levelText, winText, levelProcess, expsBadge, coinsBadge, bonusExpsAnima, .. stars];
        foreach (var node in unseen)
            node.Alpha = 0;
        (staticPanel.Scale, extraBadge.Scale, levelText.Scale) = (new(1, 0), Vector2.Zero, Vector2.One);
        buttons.Active = false;
    }

    /// <summary>
    /// The waits add up to 1 s before the badges and 3 s before the buttons. The routines started
    /// on the way run beside this one and are not waited for.
    /// </summary>
    IEnumerable<Wait> Anima(WinResult result)
    {
        PanelTransform.TweenAlpha(1, 0.15f);
        anima1.Play(WinEffects.Entrance);
        anima1.Queue(WinEffects.Idle, loop: true, delay: WinEffects.EntranceSeconds);
        anima2.Play(WinEffects.Confetti);
        yield return Wait.Seconds(0.1f);

        Play(Config.SoundType.win);
        winText.Alpha = levelText.Alpha = levelProcess.Alpha = 1;
        yield return Wait.Seconds(0.5f);

        staticPanel.TweenScaleY(1, 0.5f).Eased(Ease.OutBack());
        yield return Wait.Seconds(0.4f);

        PanelTransform.StartRoutine(ShowCoinAndExpAnimation(result.BonusExperience > 0));
        ShowExperience();
        PanelTransform.StartRoutine(ShowNewRecordEffect());
        yield return Wait.Seconds(2);

        // A daily game's buttons stay inactive, as LevelAnima leads back to the challenge by
        // itself.
        PlaceButtons();
        (buttons.Active, buttons.Scale) = (!isDaily, new(0.8f));
        buttons.TweenScale(1, 0.2f).Eased(Ease.OutBack());
    }

    IEnumerable<Wait> ShowCoinAndExpAnimation(bool hasExtra)
    {
        // The badge lands with the reward alone, as ShowResult wrote it. With a bonus, the text
        // changes to the full experience once the extra badge has grown.
        var stamp = Stamp(expsBadge);
        if (hasExtra)
            stamp.OnComplete(() => extraBadge.TweenScale(1, 0.2f).OnComplete(() => expsText.Value = Figures.Text(experience)));
        yield return Wait.Seconds(0.5f);
        Stamp(coinsBadge);
    }

    IEnumerable<Wait> ShowNewRecordEffect()
    {
        yield return Wait.Seconds(1);
        // The wait stands inside the loop over record rows only, so a row without a record leaves
        // no gap: the first mark pops at 1.5 s, the next at 2 s.
        foreach (var row in new[] { scoreRow, timeRow, moveRow }.Where(row => row.IsRecord))
        {
            yield return Wait.Seconds(0.5f);
            row.PopMark();
        }
    }

    /// <summary>
    /// Needs the extra experience to be in PlayerData already, as RewardExps sees to, because the
    /// bar fills towards what is there.
    /// </summary>
    void ShowBonusExperience(int extra)
    {
        // The buttons close the gap that the bonus leaves.
        var from = buttons.Y;
        PlaceButtons();
        var to = buttons.Y;
        buttons.Y = from;
        buttons.TweenY(to, 0.25f).Eased(Ease.OutCubic);
        ShowExperience();
        (bonusExpsAnima.Value, bonusExpsAnima.Alpha) = ("+" + Figures.Text(extra), 1);
        bonusExpsAnima.Position = expsBadge.Position - new Vector2(expsBadge.Width / 2 + 78, 16);
        bonusExpsAnima.TweenY(expsBadge.Y, 0.6f).Eased(Ease.OutBack());
    }

    /// <summary>Flies the stars and takes the bar from where it stands to the player's experience.</summary>
    void ShowExperience()
    {
        PanelTransform.StartRoutine(ExpAnima());
        // The stopped fill leaves the bar and lastLevel where they are, and the new routine goes
        // on from them.
        fillingBar?.Stop();
        fillingBar = PanelTransform.StartRoutine(LevelAnima());
    }

    IEnumerable<Wait> ExpAnima()
    {
        yield return Wait.Seconds(1);
        Play(Config.SoundType.getexp);
        foreach (var star in stars)
        {
            // A second flight reuses the same stars, and a delayed fade from the first would hide
            // them on the way.
            star.KillTweens();
            (star.Position, star.Scale, star.Alpha) = (starsPos, Vector2.One, 1);
            star.TweenPosition(new(0, StarsTargetY), 0.7f).Eased(Ease.OutQuart);
            star.TweenScale(4, 0.7f).Delayed(0.2f);
            star.TweenAlpha(0, 0.1f).Delayed(0.5f).Eased(Ease.OutQuart);
            yield return Wait.Seconds(0.1f);
        }
    }

    IEnumerable<Wait> LevelAnima()
    {
        yield return Wait.Seconds(1);
        while (lastLevel < PlayerData.Instance.Level)
        {
            foreach (var wait in FillBar(levelProcess.Max - levelProcess.Min))
                yield return wait;
            // Raising lastLevel is what ends the loop. From level 4 to 6 the bar runs through
            // twice, and starts from 0 for the last fill to Exps.
            ShowLevel(lastLevel + 1, exps: 0);
            LevelUpAnima();
        }

        foreach (var wait in FillBar(PlayerData.Instance.Exps - levelProcess.Value))
            yield return wait;
        if (!isDaily)
            yield break;
        yield return Wait.Seconds(2);
        ReturnToChallenge();
    }

    /// <summary>Adds to the bar in steps that come ever more slowly. Several of the early ones fall within one frame.</summary>
    IEnumerable<Wait> FillBar(float amount)
    {
        var (start, due) = (levelProcess.Value, Stage.Time);
        for (var step = 1; step <= BarSteps; step++)
        {
            levelProcess.Value = start + amount * step / BarSteps;
            // Step 1 adds 0.1 / 40 = 0.0025 s and step 40 adds 0.1 s, about 0.43 s in all. Summing
            // due times, not waits, keeps late frames from adding up.
            due += 0.1 / (BarSteps + 1 - step);
            if (due > Stage.Time)
                yield return Wait.Seconds((float)(due - Stage.Time));
        }
    }

    void ShowLevel(int level, int exps)
    {
        (lastLevel, levelText.Value) = (level, Figures.Text(level));
        levelProcess.Set(GameHelper.GetLevelExp(), GameHelper.GetLevelUpExp(level), exps);
    }

    void LevelUpAnima()
    {
        Play(Config.SoundType.levelup);
        levelText.PunchScale(0.5f, 0.3f, vibrato: 2);
        // A copy flies and is destroyed, so levelUpObj remains for the next level. Its 1.2 s are
        // the 1 s rise and the 0.2 s fade.
        var arrow = content.Add(levelUpObj.Copy());
        arrow.Active = true;
        arrow.TweenY(levelUpObj.Y + (CanvasInfo.IsHorScreen ? 10 : 50), 1).Eased(Ease.OutCubic);
        arrow.TweenAlpha(0, 0.2f).Delayed(1);
        arrow.Destroy(afterSeconds: 1.2f);
    }
}
