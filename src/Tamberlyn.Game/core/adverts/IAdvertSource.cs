namespace Tamberlyn.Game;

public enum AdvertEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,

    /// <summary>The advert was watched to its end. <see cref="Hidden"/> follows.</summary>
    Rewarded,
    Hidden,
}

/// <summary>A supplier of rewarded adverts. It raises its events on the main thread.</summary>
public interface IAdvertSource
{
    event Action<AdvertEvent>? Raised;

    bool IsReady { get; }

    /// <param name="key">The advert account's key, when one is configured.</param>
    /// <param name="testTools">Show the supplier's own test tools, if it has any.</param>
    /// <param name="initialised">Called when adverts can be loaded.</param>
    void Initialise(string? key, bool testTools, Action initialised);

    void Load(string? unit);

    void Show(bool muted);
}
