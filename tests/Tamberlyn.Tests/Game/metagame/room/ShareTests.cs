namespace Tamberlyn.Tests.Game;

public class ShareTests
{
    static PlayerData Player => PlayerData.Instance;

    [Fact]
    public void Only_the_first_completed_share_is_rewarded()
    {
        var settings = new Dictionary<string, string> { ["StorePageUrl"] = "https://store.example/t" };
        using var game = Driver.InRoom(level: 20, pieces: 3, new() { Settings = settings }).Click("Share");
        game.Click("Share").Click("Cancel");
        game.Shell.Refuses = true;
        game.Click("Share").Click("Copy");
        Assert.True(game.Shows("could not be copied"));
        // 200 is the purse the game starts with: neither the cancelled nor the refused share has
        // paid.
        Assert.Equal((200, false), (Player.Coins, Player.isShared));

        game.Shell.Refuses = false;
        game.Click("Copy");
        Assert.False(game.Shows("My room"));
        var (png, text) = game.Shell.Clipboard!.Value;
        Assert.Equal(File.ReadAllBytes(Path.Combine(game.DataPath, "screenshot.png")), png);
        Assert.StartsWith("Come On to Play with me!", text);
        Assert.EndsWith("https://store.example/t", text);

        game.RelaunchAfterKill().PastSplash().Click("Room").Click("Share");
        Assert.False(game.Shows("+200"));
        game.Click("Share").Click("Copy");
        // 200 at the start and 200 for the first share; this second completed share, made after a
        // relaunch, adds nothing.
        Assert.Equal(400, Player.Coins);
    }

    [Fact]
    public void Saved_is_shown_only_once_the_picture_is_in_the_album()
    {
        using var game = Driver.InRoom(level: 20, pieces: 3).Click("Share");
        game.Shell.Refuses = true;
        game.Click("Save");
        Assert.Equal((true, false), (game.Shows("could not be saved"), game.Shows("Saved")));

        game.Shell.Refuses = false;
        game.Click("Save");
        Assert.Equal((false, true), (game.Shows("could not be saved"), game.Shows("Saved")));
        Assert.DoesNotContain(game.Shown<Button>(), button => button.Name == "Save");
        var (name, png) = Assert.Single(game.Shell.Gallery);
        // The first part is the album's folder; the file name ends in exactly 18 digits.
        Assert.Matches(@"^Vostrelle/Vostrelle_\d{18}\.png$", name);
        Assert.NotNull(Sprite.Decode(png));
    }
}
