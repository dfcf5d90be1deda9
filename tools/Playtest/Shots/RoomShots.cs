/*
 * Shows the room at chosen levels and piece counts, and the screens reached from it. Most shots
 * start from Driver.InRoom; the unlock shot starts at home instead. Callbacks change PlayerData or
 * the furniture, and clicks or calls on the driver do the rest.
 */
namespace Playtest;

static class RoomShots
{
    const int AllPieces = 20;

    [Shot("room-empty")]
    static Driver Empty(DriverOptions options) => Driver.InRoom(level: 5, pieces: 0, options);

    [Shot("room-full")]
    static Driver Full(DriverOptions options) => Driver.InRoom(level: 100, AllPieces, options);

    [Shot("room-second-looks")]
    static Driver SecondLooks(DriverOptions options) => Driver.InRoom(level: 100, AllPieces, options, () =>
    {
        // The chained assignment writes 1 to the player's entry for the slot and to the slot's own
        // Look, so the two agree.
        foreach (var slot in FurnitureSlot.All)
            slot.Look = PlayerData.Instance.NewFurniture[slot.Key] = 1;
    });

    [Shot("room-editor")]
    static Driver Editor(DriverOptions options)
    {
        var game = Driver.InRoom(level: 72, pieces: 14, options, () => PlayerData.Instance.Coins = 9500).Click("Paint");
        game.EditPiece(FurnitureSlot.SmallSofa);
        return game;
    }

    [Shot("reward-box")]
    static Driver RewardBox(DriverOptions options)
    {
        var game = Driver.InRoom(level: 40, pieces: 7, options);
        game.OpenRewardBox();
        game.Advance(1.2);
        return game;
    }

    [Shot("room-unlock")]
    static Driver Unlock(DriverOptions options)
    {
        var game = Driver.AtHome(options, () => (PlayerData.Instance.Level, PlayerData.Instance.RoomTutorial) = (5, false));
        game.Advance(2);
        return game;
    }

    /// <summary>
    /// Builds on Full, so a change to that room changes this picture too.
    /// </summary>
    [Shot("share")]
    static Driver Share(DriverOptions options) => Full(options).Click("Share");
}
