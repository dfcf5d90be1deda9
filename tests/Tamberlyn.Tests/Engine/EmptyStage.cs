namespace Tamberlyn.Tests.Engine;

static class EmptyStage
{
    /// <summary>A driver with nothing on its stage.</summary>
    public static Driver Launch(float width = 1280, float height = 720) =>
        new(new() { WindowSize = new(width, height), BuildScene = _ => { } });

    public static T Add<T>(this Driver driver, T node) where T : Node => driver.Stage.Root.Add(node);
}
