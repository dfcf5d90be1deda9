/*
 * Starts the game on an asset folder in which one text file is gone or damaged, and checks how the
 * start copes. A test builds that folder with AssetsWithDamaged, hands it to a Driver as its
 * AssetFolder and deletes it in a finally block, even when an assertion fails. Without the
 * language list or the first deal the game must still be playable and warn once; without the words
 * of its language it must refuse to start.
 */
using Tamberlyn.Desktop;

namespace Tamberlyn.Tests.Game.core;

public sealed class ShippedTextTests
{
    [Fact]
    public void Without_its_list_of_languages_the_game_speaks_english_and_is_played()
    {
        var assets = ShippedPictureTests.AssetsWithDamaged(["LocalizationConfig.json"], _ => null);
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it reads from.
            using var game = Driver.AtHome(new() { AssetFolder = assets }).OpenGame(CommonSetting.Mode.Solitaire);
            game.CheckKlondikeTable();
            Assert.Equal(0, game.Log.FaultCount);
            Assert.Equal([LanguageInfo.English], LanguageService.Instance.Languages);
            Assert.Single(game.Log.Lines, line => line is { Level: LogLevel.Warning, Message: var message }
                && message.Contains(Path.Combine(assets, "LocalizationConfig.json"), StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    [Fact]
    public void Without_the_first_deals_file_it_is_told_once_and_another_deal_is_played()
    {
        const string FirstDeal = "Solitaire/Data/1/74";
        var assets = ShippedPictureTests.AssetsWithDamaged([FirstDeal + ".txt"], _ => null);
        try
        {
            using var game = Driver.AtHome(new() { AssetFolder = assets }).OpenGame(CommonSetting.Mode.Solitaire);
            game.CheckKlondikeTable();
            Assert.Equal(0, game.Log.FaultCount);
            // The warning has to name both candidates, .txt and .json, after the path without its
            // extension.
            Assert.Single(game.Log.Lines, line => line is { Level: LogLevel.Warning, Message: var message }
                && message.Contains(Path.Combine(assets, FirstDeal) + ".txt or .json", StringComparison.Ordinal)
                && message.EndsWith("No such file", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    [Theory]
    [InlineData("missing", "No such file")]
    [InlineData("damaged", "is an invalid start of a value")]
    public void Without_the_words_of_its_language_the_start_stops_with_one_line_that_names_the_file(string damage, string why)
    {
        const string Table = "Localization/English/UINew.json";
        // Null leaves the file out; the other case writes JSON with a question mark where a value
        // should begin.
        var assets = ShippedPictureTests.AssetsWithDamaged([Table], whole => damage == "missing" ? null : [.. "{ \"Main.Games\": ?"u8]);
        var log = new RecordedLog();
        try
        {
            // Logged has to record the exception and still let it through, otherwise Throws would
            // see nothing.
            var refusal = Assert.Throws<ShippedFileException>(() =>
                StartupException.Logged(log, () => new Driver(new() { AssetFolder = assets }).Dispose()));

            Assert.Equal(Path.Combine(assets, Table), refusal.Path);
            Assert.Contains(why, refusal.Why, StringComparison.Ordinal);
            Assert.Equal(0, log.FaultCount);
            var line = Assert.Single(log.Lines);
            Assert.Equal((LogLevel.Error, refusal.Message), line);
            Assert.DoesNotContain('\n', refusal.Message);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }
}
