using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>The room page of a player who has opened so many boxes, and owns that many pieces in slot order.</summary>
    public static Driver InRoom(int level, int pieces, DriverOptions? options = null, Action? prepare = null) =>
        AtHome(options, () =>
        {
            (PlayerData.Instance.Level, PlayerData.Instance.GotRewardLevel) = (level, 5 * (pieces + 1));
            foreach (var slot in FurnitureSlot.All.Take(pieces))
                slot.Look = 0;
            prepare?.Invoke();
        }).Click("Room");

    /// <summary>Opens the reward box and waits for its card.</summary>
    public void OpenRewardBox()
    {
        Tap("RewardBox");
        Until(() => Shows("Claim"));
    }

    /// <summary>Opens the editor of a piece from decorate mode, dragging the room along if its button is out of view.</summary>
    public void EditPiece(FurnitureSlot slot)
    {
        var button = Stage.Root.Tree().Single(node => node.Name == "Paint " + slot.Key);
        if (!CanReach(button))
        {
            Drag(Vector2.Zero, new(-button.WorldPosition.X / 2, 0));
            Advance(2);
        }

        Tap(button);
        Settle();
    }
}
