using System.Net;

namespace Playtest;

/// <summary>The services as a player meets them: now quick, now slow, now hanging, now failing or answering nonsense.</summary>
sealed class ChaoticNetwork(TestNetwork network, Random random)
{
    enum Mood { Quick, Slow, Hanging, Failing, Refusing, Garbling }

    // A reply cut short, with fields that the game's replies have.
    const string Garbled = """{"name":"7.json","game":"1|Spade_13|Heart_","content":"Club_""";

    public void Change()
    {
        var mood = (Mood)random.Next(Enum.GetValues<Mood>().Length);
        network.Delay = mood switch
        {
            Mood.Slow => _ => 4,
            Mood.Hanging => _ => double.PositiveInfinity,
            _ => _ => 0,
        };
        network.Answer = mood switch
        {
            Mood.Failing => _ => throw new HttpRequestException("The cable is out."),
            Mood.Refusing => _ => new HttpResponseMessage(HttpStatusCode.ServiceUnavailable),
            Mood.Garbling => _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Garbled) },
            _ => _ => null,
        };
    }
}
