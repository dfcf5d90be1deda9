namespace Tamberlyn.Game;

/// <summary>
/// The home frame's fourth page: a room that is furnished from reward boxes, one every five levels, and restyled with coins.
/// </summary>
public sealed partial class RoomView : UIBase
{
    const int LevelsPerBox = 5;
    const int LastBoxLevel = 100;

    public static RoomView Instance => Singletons.Get<RoomView>();

    /// <summary>The page's panels, which the scene lays over the home frame's header and tab bar.</summary>
    public Node Overlay { get; } = new Node("RoomOverlay").Stretch();

    static PlayerData Player => PlayerData.Instance;

    static bool rewardBox_available => !CheckComplete() && Player.Level >= Player.GotRewardLevel;

    public static bool CheckComplete() => FurnitureSlot.All.All(slot => slot.IsOwned);

    public override void OnMessage(UIMessage message)
    {
        switch (message.Command)
        {
            case Command.Refresh:
                Refresh();
                break;
            case Command.OpenTutor:
                OpenTutor();
                break;
            case Command.CheckAvailable:
                CheckAvailable();
                break;
        }
    }

    protected override void Start()
    {
        base.Start();
        Refresh();
    }

    static bool CanBuySecondLook(FurnitureSlot slot) => !slot.HasSecondLook && Player.Coins >= slot.Price;

    void Refresh()
    {
        levelSlider.Set(0, LastBoxLevel, Player.Level);
        levelText.Value = Ui.Localized("Room.Progress", Math.Min(Player.Level, LastBoxLevel), LastBoxLevel);
        foreach (var slot in FurnitureSlot.All)
            RoomObj.UpdateFurniture(slot);
        CheckReward();
        CheckAvailable();
    }

    void CheckReward()
    {
        Log.Debug($"CheckReward {Player.Level} {Player.GotRewardLevel} {CheckComplete()}");
        rewardBox.Active = !painting && !CheckComplete();
        rewardBox.Show(rewardBox_available, Player.GotRewardLevel);
    }

    /// <summary>Marks the second looks that the player can afford, those of pieces still to be won included.</summary>
    void CheckAvailable()
    {
        foreach (var (slot, button) in paintBtns)
            button.Color = CanBuySecondLook(slot) ? Affordable : Color.White;
        var paint_available = paintBadge.Active = FurnitureSlot.All.Any(CanBuySecondLook);
        var hasNews = (paint_available || rewardBox_available) && Player.Level >= GameHelper.RoomLevel;
        SliderControl.Instance.ShowNotice(SliderControl.Tab.Room, hasNews);
    }

    /// <summary>Looks along the whole room at the first visit.</summary>
    void OpenTutor()
    {
        ScrollTo(LeftEndX, 1).Delayed(0.5f).Eased(Ease.Linear);
        ScrollTo(RightEndX, 1).Delayed(1.5f).Eased(Ease.Linear);
        ScrollTo(MiddleX, 1).Delayed(2.5f).Eased(Ease.Linear);
    }

    public static class Command
    {
        public const int Refresh = 3, OpenTutor = 5, CheckAvailable = 8;
    }
}
