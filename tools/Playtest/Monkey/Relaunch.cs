namespace Playtest;

/// <summary>Quits and starts again, and checks that the table, its undo history, the coins and the unlocks came back.</summary>
static class Relaunch
{
    /// <summary>
    /// What the player would miss. A table is compared only when a game was on show with nothing in motion or to follow, since
    /// the save at the quit finishes what was to follow, such as the collection of a run.
    /// </summary>
    sealed record Progress(int Coins, int Level, int Exps, string Unlocks, CommonSetting.Mode Mode, string? Table, string? Undo)
    {
        public static Progress Of(Driver game, bool withTable)
        {
            var (player, page) = (PlayerData.Instance, GamePages.Current);
            string[] unlocks =
                [player.ThemeUnlockInfo ?? "", player.TableUnlockInfo ?? "", player.UnlockInfo ?? "", player.FurnitureInfo ?? "",
                 player.NewFurnitureInfo ?? "", player.LevelRewardInfo ?? ""];
            var table = withTable ? game.AllPiles() : null;
            var undo = withTable ? string.Join('|', page.UndoRecords) : null;
            return new(player.Coins, player.Level, player.Exps, string.Join('/', unlocks), CommonSetting.Instance.GameMode, table, undo);
        }
    }

    /// <summary>Quits, as the player does by the window or the quit dialog, starts again and compares.</summary>
    public static void AndCompare(Driver game, bool tableIsStill)
    {
        var page = GamePages.Current;
        var withTable = tableIsStill && page.IsOpen && SavedGame.Current.state == GameState.Playing
            && GameHelper.viewStack.Count == 0 && !game.Stage.IsAnimating && !page.tagForCheckCollection
            && !page.Table.maskForDealCard.Active;
        var tableBefore = withTable ? Progress.Of(game, withTable: true) : null;
        game.Quit();

        // The records' packed texts are current right after a save, and again right after the load.
        var before = Progress.Of(game, withTable: false);
        game.RelaunchAfterKill().PastSplash();
        var after = Progress.Of(game, withTable: false) with { Mode = before.Mode };
        if (after != before)
            throw new MonkeyFault($"A relaunch changed the progress from {before} to {after}.");

        if (tableBefore is null)
            return;
        game.DismissPopups();
        if (game.Shown<Node>().LastOrDefault(node => node.Name == GamePages.TitleOf(tableBefore.Mode)) is not { } tile
            || !game.CanReach(tile))
            return;
        game.Tap(tile);
        game.Settle();
        var tableAfter = Progress.Of(game, withTable: true);
        if ((tableAfter.Table, tableAfter.Undo) != (tableBefore.Table, tableBefore.Undo))
            throw new MonkeyFault($"A relaunch dealt [{tableAfter.Table}] with [{tableAfter.Undo}], not [{tableBefore.Table}] with [{tableBefore.Undo}].");
    }
}
