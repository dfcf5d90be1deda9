/*
 * Shows the lessons of a game as numbered cards in a grid of one to three columns, depending on
 * the screen. Open selects the current game's tab, after which the base class calls Fill, which
 * has NewCard build each card and then lines them up row by row.
 */
namespace Tamberlyn.Game;

/// <summary>Teaches each game in a few captioned pictures. It opens on the current game's tab.</summary>
public sealed class GameTutorialView()
    : GameTabsDialog(Config.UITag.Tutorial, Ui.Localized("Tutorial.Title"), new() { ClosedScale = 1 })
{
    const float Gap = 12, Padding = 10, LargestScale = 1.4f;

    protected override Vector2 PanelSize =>
        CanvasInfo.IsHorScreen ? new(1256, GameHelper.HorIpad() ? 930 : 700) : new(GameHelper.Ipad() ? 900 : 690, 1200);

    static int Columns => CanvasInfo.IsHorScreen ? 3 : GameHelper.Ipad() ? 2 : 1;

    protected override void Open()
    {
        // The tab must be set before base.Open, which fills the page for whichever game is chosen.
        Game = CommonSetting.Instance.GameMode;
        Panel.Visible = true;
        base.Open();
    }

    protected override void Close()
    {
        // Hides the panel at once instead of letting it be seen during the closing motion. Open
        // has to show it again.
        Panel.Visible = false;
        base.Close();
    }

    protected override void Fill(Node content)
    {
        var pitch = content.Width / Columns;
        content.Height = 0;
        foreach (var row in Lessons.Of(Game).Index().Chunk(Columns))
        {
            var cards = Array.ConvertAll(row, step => content.Add(NewCard(step.Index + 1, step.Item, pitch - Gap)));
            // Cards in a row all take the height of the tallest. With a content width of 1200 and
            // three columns, the pitch is 400, cards are 388 wide and their centres lie at 200,
            // 600 and 1000.
            var height = cards.Max(card => card.Height);
            foreach (var (column, card) in cards.Index())
                card.Sized(card.Width, height).At(Anchors.TopLeft, (column + 0.5f) * pitch, -content.Height - height / 2);
            content.Height += height + Gap;
        }
    }

    static Image NewCard(int number, Lesson lesson, float width)
    {
        var card = Ui.Box(Skin.Well, width);
        var scale = Math.Min((width - 2 * Padding) / Sketch.Area.X, LargestScale);
        // Dividing by the scale makes the picture span the card's inner width once it is scaled,
        // even where the limit of 1.4 holds: 620 / 1.4 is about 443 units, drawn 620 wide.
        lesson.Picture.Width = (width - 2 * Padding) / scale;
        var fontSize = Columns == 1 ? 26 : 21;
        (lesson.Picture.Scale, lesson.Picture.Pivot) = (new(scale), Anchors.Top);
        card.Add(lesson.Picture.At(Anchors.Top, 0, -Padding));

        var top = Padding + Sketch.Area.Y * scale;
        var title = Ui.Localized("Tutorial.Step", number, Ui.Localized($"Tutorial.{lesson.Key}.Title"));
        card.Add(Ui.Heading(title, fontSize + 4, width - 24).At(Anchors.Top, 0, -top - fontSize * 1.2f)).Color = Palette.Gold;

        top += fontSize * 2.2f;
        var caption = Ui.Paragraph(Ui.Localized("Tutorial." + lesson.Key), fontSize, width - 32, 0);
        (caption.Align, caption.Pivot) = (Anchors.Top, Anchors.Top);
        card.Add(caption.At(Anchors.Top, 0, -top));
        // The caption was created without a height, so its measured text decides where the card
        // ends.
        card.Height = top + caption.TextSize.Y + 14;
        return card;
    }
}
