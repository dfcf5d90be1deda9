/*
 * Builds the settings dialog and arranges it for the screen's shape. The constructor fills two
 * blocks, the switches and the orientation choice with its links, and each block's height grows as
 * rows are added. LayOut reads those heights to size the panel, setting the blocks side by side on
 * a horizontal screen and stacking them otherwise. The click handlers are in the other half of the
 * class.
 */
namespace Tamberlyn.Game;

public sealed partial class GameSettingView
{
    const float ColumnWidth = 580, RowPitch = 90, LinkPitch = 86;

    // The caption and the three buttons of the orientation choice.
    const float OrientationHeight = 146;

    // Room for the version under everything else.
    const float FooterHeight = 76;

    readonly Node switches, rest;
    readonly SwitchRow music, sound, leftHand, autoComplete;
    readonly TabStrip orientations;
    readonly Text appName;

    public GameSettingView() : base(Config.UITag.Setting, Ui.Localized("Setting.Title"), 0, 0)
    {
        switches = Panel.Add(new Node("Switches") { Pivot = Anchors.Top }.Sized(ColumnWidth, 0));
        music = AddSwitch("MusicOn", "Setting.Music", ClickMusic);
        sound = AddSwitch("SoundOn", "Setting.Sound", ClickSoundEffect);
        leftHand = AddSwitch("LeftHand", "Setting.LeftHand", ClickLeftHand);
        autoComplete = AddSwitch("Auto", "Setting.AutoComplete", ClickAutoComplete);

        rest = Panel.Add(new Node("Links") { Pivot = Anchors.Top }.Sized(ColumnWidth, 0));
        rest.Add(Ui.Heading(Ui.Localized("Setting.Orientation"), 26).At(Anchors.Top, 0, -22)).Color = Palette.Quiet;
        // The order must match Locks, because the strip hands ClickOrientation the index of the
        // button.
        string[] choices =
            [Ui.Localized("Setting.Portrait"), Ui.Localized("Setting.Landscape"), Ui.Localized("Setting.Automatic")];
        orientations = rest.Add(new TabStrip(choices, ClickOrientation).Sized(ColumnWidth, 70).At(Anchors.Top, 0, -84));
        AddLinks();

        Panel.Add(Ui.Label("v" + Stage.Host.Device.AppVersion, 22).At(Anchors.Bottom, 0, 50)).Color = Palette.Quiet;
        // Stays empty until CheckTestSwitch writes into it.
        appName = Panel.Add(Ui.Label("", 22).At(Anchors.BottomLeft, 52, 50));
        (appName.Align, appName.Color) = (Anchors.Left, Palette.Gold);
    }

    public override void LayOut()
    {
        const float Top = DialogPanel.HeaderHeight + 8, Gap = 28;
        Popup.OpenScale = GameMainScreenAdaptation.GameSettingScale;
        if (CanvasInfo.IsHorScreen)
        {
            // Two columns need 2 * 580 + 28 + 96 = 1284 in width and the height of the taller
            // block only. Their centres lie (580 + 28) / 2 = 304 either side of the middle.
            Panel.Sized(2 * ColumnWidth + Gap + 96, Top + Math.Max(switches.Height, rest.Height) + FooterHeight);
            switches.At(Anchors.Top, -(ColumnWidth + Gap) / 2, -Top);
            rest.At(Anchors.Top, (ColumnWidth + Gap) / 2, -Top);
        }
        else
        {
            Panel.Sized(ColumnWidth + 96, Top + switches.Height + rest.Height + FooterHeight);
            switches.At(Anchors.Top, 0, -Top);
            rest.At(Anchors.Top, 0, -Top - switches.Height);
        }
    }

    /// <summary>
    /// The block's height so far is where the new row starts, and half the row's height is added to
    /// reach its centre. Four switches make the block 360 high.
    /// </summary>
    SwitchRow AddSwitch(string icon, string key, Action onClick)
    {
        var row = switches.Add(new SwitchRow(icon, Ui.Localized(key), onClick) { Width = ColumnWidth });
        row.At(Anchors.Top, 0, -switches.Height - row.Height / 2);
        switches.Height += RowPitch;
        return row;
    }

    /// <summary>Two to a row. A link without a configured target is left out.</summary>
    void AddLinks()
    {
        const float Gap = 12, ButtonHeight = 74;
        List<(string Name, Action Click)> links =
            [("Rules", ClickRule), ("Statistics", ClickStatistics), ("Privacy", ClickPrivacy), ("Terms", ClickTerms)];
        if (Config.RateUrl is { } storeLink)
            links.Add(("Rate", () => CliskRate(storeLink)));
        if (Config.Email is { } address)
            links.Add(("Mail", () => ContactUs(address)));

        // Starts the links below the orientation choice. Four links take two rows and end at 146 +
        // 2 * 86 = 318, and a fifth adds a third row.
        rest.Height = OrientationHeight;
        foreach (var row in links.Chunk(2))
        {
            // A full row has a pitch of (580 + 12) / 2 = 296, which gives buttons 284 wide centred
            // at -148 and 148. A link left alone in its row gets the whole 580 and sits at 0.
            var pitch = (ColumnWidth + Gap) / row.Length;
            foreach (var (index, (name, click)) in row.Index())
            {
                rest.Add(Ui.TextButton(Skin.Blue, Ui.Localized("Setting." + name), pitch - Gap, ButtonHeight, click, icon: name))
                    .At(Anchors.Top, (index - (row.Length - 1) / 2f) * pitch, -rest.Height - ButtonHeight / 2);
            }

            rest.Height += LinkPitch;
        }
    }
}
