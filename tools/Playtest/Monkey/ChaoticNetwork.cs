using System.Net;

namespace Playtest;

/// <summary>The services as a player meets them: now quick, now slow, now hanging, now failing.</summary>
sealed class ChaoticNetwork(TestNetwork network, Random random)
{
    enum Mood { Quick, Slow, Hanging, Failing, Refusing }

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
            Mood.Failing => _ => throw new HttpRequestException("The monkey pulled the cable."),
            Mood.Refusing => _ => new HttpResponseMessage(HttpStatusCode.ServiceUnavailable),
            _ => _ => null,
        };
    }
}
