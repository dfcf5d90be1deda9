namespace Tamberlyn.Tests.Engine;

static class EmptyStage
{
    /// <summary>A driver with nothing on its stage.</summary>
    /// <param name="decodes">Holds its pictures while they are decoded; none decodes them as the window does.</param>
    public static Driver Launch(float width = 1280, float height = 720, DecodeGate? decodes = null) =>
        new(new() { WindowSize = new(width, height), BuildScene = _ => { }, Decodes = decodes });

    public static T Add<T>(this Driver driver, T node) where T : Node => driver.Stage.Root.Add(node);
}
