/*
 * Lays out the rules of the chosen game as headed sections of bulleted, wrapping text. The base
 * class calls Fill with an empty content node on opening, on a tab change and on a new layout, so
 * fonts and widths follow the current screen shape.
 */
namespace Tamberlyn.Game;

/// <summary>The rules of the four games in words. It opens on the tab last chosen.</summary>
public sealed class GameRulesView() : GameTabsDialog(Config.UITag.Rules, Ui.Localized("Rules.Title"))
{
    // Each game's text has a section under each of these headings. The last one's second half is the same for all.
    static readonly string[] Sections = ["Goal", "Table", "Moves", "Scoring", "Controls"];

    protected override Vector2 PanelSize =>
        CanvasInfo.IsHorScreen ? new(1300, GameHelper.HorIpad() ? 1060 : 820) : new(690, 1100);

    public override void LayOut()
    {
        Popup.OpenScale = CanvasInfo.IsHorScreen ? 0.8f : 1;
        base.LayOut();
    }

    protected override void Fill(Node content)
    {
        const float Margin = 16, Indent = 30;
        var fontSize = CanvasInfo.IsHorScreen ? 32 : 27;
        // The height doubles as the cursor: it grows with each block, and its negative is the top
        // of the next one.
        content.Height = 0;
        foreach (var section in Sections)
        {
            content.Height += Margin;
            Append(new(Ui.Localized("Rules." + section), fontSize + 4) { Bold = true, Color = Palette.Gold }, Margin);
            foreach (var rule in RulesOf(section))
            {
                var bullet = content.Add(Ui.Picture("Disc", 10, 10));
                bullet.At(Anchors.TopLeft, Margin + 10, -content.Height - fontSize * 0.7f).Color = Config.tabNormal;
                Append(new(rule, fontSize), Margin + Indent);
            }
        }

        // Width and wrapping must be set before TextSize is read, since they decide the number of
        // lines. The gap below is 0.35 of the font size, so 11.2 at size 32.
        void Append(Text text, float left)
        {
            (text.Wraps, text.Align, text.Pivot) = (true, Anchors.TopLeft, Anchors.TopLeft);
            content.Add(text.Sized(content.Width - left - Margin, 0).At(Anchors.TopLeft, left, -content.Height));
            text.Height = text.TextSize.Y;
            content.Height += text.Height + fontSize * 0.35f;
        }
    }

    /// <summary>
    /// Each line of the localized text becomes one bullet.
    /// </summary>
    string[] RulesOf(string section)
    {
        var rules = Ui.Localized($"Rules.{Game}.{section}").Split('\n');
        return section == Sections[^1] ? [.. rules, .. Ui.Localized("Rules.Bar").Split('\n')] : rules;
    }
}
