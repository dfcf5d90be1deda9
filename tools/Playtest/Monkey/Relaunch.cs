namespace Playtest;

/// <summary>Quits and starts again, and checks that the table, its undo history, the coins and the unlocks came back.</summary>
static class Relaunch
{
    /// <summary>Quits, as the player does by the window or the quit dialog, starts again and compares.</summary>
    /// <param name="game">The game, which runs on afterwards.</param>
    /// <param name="tableIsStill">Nothing has been done since the game settled, so its table can be compared.</param>
    public static void AndCompare(Driver game, bool tableIsStill)
    {
        var tableBefore = tableIsStill ? Table.Of(game) : null;
        game.Quit();

        // The records' packed texts are current right after a save, and again right after the load.
        var before = Progress.Now;
        game.RelaunchAfterKill().PastSplash();
        if (Progress.Now is var after && after != before)
            throw new MonkeyFault($"A relaunch changed the progress from {before} to {after}.");

        if (tableBefore is null)
            return;
        game.DismissPopups();
        var title = GamePages.TitleOf(tableBefore.Mode);
        if (game.Shown<Button>().LastOrDefault(button => button.Name == title && game.CanReach(button)) is not { } tile)
            return;
        game.Tap(tile);
        game.Settle();
        var tableAfter = Table.Of(game);
        if (tableAfter != tableBefore && GameHelper.viewStack.Count == 0)
            throw new MonkeyFault($"A relaunch dealt {tableAfter?.ToString() ?? "no game in play"}, not {tableBefore}.");
    }

    /// <summary>What the player has earned and unlocked.</summary>
    sealed record Progress(int Coins, int Level, int Exps, string Unlocks)
    {
        public static Progress Now
        {
            get
            {
                var player = PlayerData.Instance;
                string?[] unlocks = [
                    player.ThemeUnlockInfo, player.TableUnlockInfo, player.UnlockInfo, player.FurnitureInfo, player.NewFurnitureInfo,
                    player.LevelRewardInfo,
                ];
                return new(player.Coins, player.Level, player.Exps, string.Join('/', unlocks));
            }
        }
    }

    /// <summary>
    /// The game on show with its undo records; null unless it is in play with nothing in motion or to follow, since the save at
    /// the quit finishes what was to follow, such as the collection of a run.
    /// </summary>
    sealed record Table(CommonSetting.Mode Mode, string Piles, string Undo)
    {
        public static Table? Of(Driver game)
        {
            var page = GamePages.Current;
            var isStill = page.IsOpen && SavedGame.Current.state == GameState.Playing && GameHelper.viewStack.Count == 0
                && !game.Stage.IsAnimating && !page.tagForCheckCollection && !page.Table.maskForDealCard.Active;
            return isStill ? new(CommonSetting.Instance.GameMode, game.AllPiles(), string.Join('|', page.UndoRecords)) : null;
        }
    }
}
