/*
 * Handles the taps in the settings dialog. The switches change CommonSetting directly through
 * Flip, which redraws them all from the stored values, and the handler then has the audio or the
 * game pages take up the change. The orientation buttons go to CanvasInfo, and the links send a
 * message to another dialog or open something through Config or the shell.
 */
namespace Tamberlyn.Game;

/// <summary>The settings dialog of the home frame.</summary>
public sealed partial class GameSettingView : DialogView
{
    /// <summary>Past this many taps on each of the two sound switches, a tap on either flips the test endpoints.</summary>
    public const int TestSwitchTaps = 20;

    // The choices of orientation, in the order of their buttons.
    static readonly Orientation?[] Locks = [Orientation.Portrait, Orientation.Landscape, null];

    /// <summary>
    /// Taps on the music and sound switches. They are not reset when the dialog closes, so they add
    /// up for as long as this view exists.
    /// </summary>
    int musicCount, soundCount;

    static CommonSetting Settings => CommonSetting.Instance;

    // The options panel of a game changes the same settings.
    protected override void Open()
    {
        Refresh();
        base.Open();
    }

    static void PlayTap() => AudioControl.Instance.PlaySound(Config.SoundType.tap);

    static void ClickOrientation(int choice)
    {
        var canvas = CanvasInfo.Instance;
        // The index comes from the tab strip and has to be within Locks. The null entry falls to
        // the last arm, automatic rotation.
        Action apply = Locks[choice] switch
        {
            Orientation.Portrait => canvas.SetGameOrientationVel,
            Orientation.Landscape => canvas.SetGameOrientationHor,
            _ => canvas.SetGameOrientationAuto,
        };
        apply();
    }

    static void ClickRule()
    {
        PlayTap();
        UIManager.Instance.SendMessageToUI(Config.UITag.Rules, GameRulesView.Command.Open);
    }

    static void ClickStatistics()
    {
        PlayTap();
        UIManager.Instance.SendMessageToUI(Config.UITag.Statistics, StaticsView.Command.Open);
    }

    static void ClickPrivacy()
    {
        PlayTap();
        Config.OpenPrivacyPolicy();
    }

    static void ClickTerms()
    {
        PlayTap();
        Config.OpenTermsOfService();
    }

    static void CliskRate(string storeLink) => Host.Current.Shell.OpenLink(storeLink);

    static void ContactUs(string address)
    {
        PlayTap();
        var device = Host.Current.Device;
        var subject = $"Tamberlyn - Support {device.AppVersion}-{device.OperatingSystem}{device.DeviceType}{device.Model}";
        // The subject contains spaces, and the device values may hold characters with a meaning in
        // a link, so it is escaped.
        Host.Current.Shell.OpenLink($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body=");
    }

    void Refresh()
    {
        (music.IsOn, sound.IsOn) = (Settings.IsMusic, Settings.IsSound);
        (leftHand.IsOn, autoComplete.IsOn) = (Settings.LeftHand, Settings.isAuto);
        // Finds the button by the position of the current lock in Locks, where null, for
        // automatic, is at index 2.
        orientations.Mark(Array.IndexOf(Locks, CanvasInfo.Instance.Lock));
    }

    /// <summary>
    /// Takes the setting by ref, so it works on fields only. The tap sound is requested before the
    /// value changes, and callers apply the new value afterwards.
    /// </summary>
    void Flip(ref bool setting)
    {
        PlayTap();
        setting = !setting;
        Refresh();
    }

    void ClickMusic()
    {
        Flip(ref Settings.IsMusic);
        AudioControl.Instance.PlayBGMusic();
        musicCount++;
        CheckTestSwitch();
    }

    void ClickSoundEffect()
    {
        Flip(ref Settings.IsSound);
        AudioControl.Instance.PlaySoundEffect();
        soundCount++;
        CheckTestSwitch();
    }

    void ClickLeftHand()
    {
        Flip(ref Settings.LeftHand);
        GamePages.RefreshLeftHand();
    }

    void ClickAutoComplete() => Flip(ref Settings.isAuto);

    void CheckTestSwitch()
    {
        // The smaller count must pass 20: 21 and 20 taps return here, while 21 and 21 go on. The
        // counts never drop, so each later tap on either switch flips the endpoints again.
        if (Math.Min(musicCount, soundCount) <= TestSwitchTaps)
            return;
        Settings.isTestUrl = !Settings.isTestUrl;
        appName.Value = Ui.Localized(Settings.isTestUrl ? "Setting.TestEndpoints" : "Setting.LiveEndpoints");
    }
}
