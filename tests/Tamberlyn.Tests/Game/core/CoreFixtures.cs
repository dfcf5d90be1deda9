using System.Net;

namespace Tamberlyn.Tests.Core;

/// <summary>Takes the place of screens on the message bus and notes what is sent to them.</summary>
sealed class BusSpy
{
    public List<(Config.UITag Tag, int Command, object? Argument)> Heard { get; } = [];

    /// <summary>To be called before the scene is built, since the first screen to register under a tag keeps it.</summary>
    public void Listen(params Config.UITag[] tags)
    {
        foreach (var tag in tags)
            UIManager.Instance.AddUIToManager(tag, new Ear(tag, this));
    }

    public int Count(Config.UITag tag, int command) => Heard.Count(message => message.Tag == tag && message.Command == command);

    sealed class Ear(Config.UITag tag, BusSpy spy) : UIBase(tag)
    {
        public override void OnMessage(UIMessage message) => spy.Heard.Add((uiTag, message.Command, message.Argument));
    }
}

static class CoreFixtures
{
    /// <summary>An application with its records but no scene.</summary>
    public static Driver Bare() => new(new() { BuildScene = _ => { } });

    public static Driver FlushAndRelaunch(this Driver game)
    {
        Host.Current.Store.Flush();
        return game.RelaunchAfterKill();
    }

    public static string StoredXml(string key) => Security.Decrypt(Host.Current.Store.Get(key));

    public static void StoreXml(string key, string xml) => Host.Current.Store.Set(key, Security.Encrypt(xml));

    public static List<PokerCardsForRestart> Cards(params Suit[] suits) =>
        [.. suits.SelectMany(suit => Enumerable.Range(1, Pack.Ranks).Select(rank => new PokerCardsForRestart(rank, suit)))];

    public static List<PokerCardsForRestart> StandardPack() => Cards(Enum.GetValues<Suit>());

    public static HttpResponseMessage Reply(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(body) };
}
