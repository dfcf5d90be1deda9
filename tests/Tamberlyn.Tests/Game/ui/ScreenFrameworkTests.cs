/*
 * Checks two services that screens rely on: messages sent by tag through UIManager, and the layout
 * switch when the window changes shape. Spies and a counting screen record what reaches them.
 */
using Tamberlyn.Tests.Core;

namespace Tamberlyn.Tests.Screens;

public class ScreenFrameworkTests
{
    [Fact]
    public void A_message_reaches_the_first_screen_of_its_tag_and_is_dropped_while_there_is_none()
    {
        using var game = CoreFixtures.Bare();
        BusSpy first = new(), second = new();

        // Sent before anyone listens, it is logged and not kept for the first listener.
        UIManager.Instance.SendMessageToUI(Config.UITag.Archive, 2);
        first.Listen(Config.UITag.Archive);
        second.Listen(Config.UITag.Archive);
        UIManager.Instance.SendMessageToUI(Config.UITag.Archive, 1, 3);

        Assert.Equal([(Config.UITag.Archive, 1, 3)], first.Heard);
        Assert.Empty(second.Heard);
        // The second line comes from the second spy, whose registration under a taken tag is
        // refused.
        Assert.Equal(["UI 不存在  Archive", "已经添加过此界面"], game.Log.Lines.Select(line => line.Message));
    }

    /// <summary>
    /// The edge is half the width at a height of 720: 1920 by 1080 scales to 1280 by 720, giving
    /// 640 as before and no switch.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, DeviceChange.Landscape, 640)]
    [InlineData(1560, 720, 1, DeviceChange.Landscape, 780)]
    [InlineData(720, 1280, 1, DeviceChange.Portrait, 360)]
    public void Every_change_of_shape_and_no_other_resize_is_a_layout_switch(
        int width, int height, int switches, int orientation, float rightEdge)
    {
        using var game = Driver.AtHome();
        var screen = game.Stage.Root.Add(new CountingScreen());
        var bounds = new SelfAdaptionSize(screen);
        game.Frame();
        Assert.Equal(640, bounds.GetRightUp().X);

        game.Resize(new(width, height));

        Assert.Equal((switches, orientation), (screen.Layouts, PlayerData.Instance.GameOrientation));
        Assert.Equal(rightEdge, bounds.GetRightUp().X);
    }

    sealed class CountingScreen() : UIBase(Config.UITag.Tip)
    {
        public int Layouts { get; private set; }

        public override void LayOut() => Layouts++;
    }
}
