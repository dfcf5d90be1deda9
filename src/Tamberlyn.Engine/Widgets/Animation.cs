namespace Tamberlyn.Engine;

/// <summary>One named animation.</summary>
/// <param name="Name">What it is played by.</param>
/// <param name="Seconds">The length of one pass.</param>
/// <param name="Draw">Draws the moment at a share of the pass, from 0 to 1, in the node's own space.</param>
public sealed record Clip(string Name, float Seconds, Action<Painter, float> Draw);

/// <summary>Plays clips by name. It draws nothing until one is played, and holds the last moment of one that has ended.</summary>
public class Animation(params Clip[] clips) : Node
{
    Clip? playing;
    bool loops;
    float time;
    Routine? queued;

    /// <summary>The name of the clip that is in motion; null when none is.</summary>
    public string? Playing => playing is not null && (loops || time < playing.Seconds) ? playing.Name : null;

    public void Play(string name, bool loop = false, float fromSecond = 0)
    {
        Stop();
        playing = Array.Find(clips, clip => clip.Name == name) ?? throw new ArgumentException($"{this} has no clip {name}.");
        (loops, time) = (loop, fromSecond);
        Stage.WakeIn(0);
    }

    /// <summary>Plays a clip after a delay in seconds, unless something else is played or it is stopped first.</summary>
    public void Queue(string name, bool loop, float delay)
    {
        queued?.Stop();
        queued = After(delay, () => Play(name, loop));
    }

    public void Stop()
    {
        queued?.Stop();
        playing = null;
        Invalidate();
    }

    protected internal override void Update()
    {
        if (Playing is null)
            return;
        // Never by more than a few frames: the clip may have been started right after a sleep.
        time += Math.Min(Stage.DeltaTime, 3 * Stage.FrameSeconds);
        if (loops)
            time %= playing!.Seconds;
        Invalidate();
        if (IsShown || !loops)
            Stage.WakeIn(0);
    }

    protected internal override void Draw(Painter painter) => playing?.Draw(painter, Math.Min(1, time / playing.Seconds));

    protected override Node CopyLook() => new Animation(clips) { playing = playing, loops = loops, time = time };
}
