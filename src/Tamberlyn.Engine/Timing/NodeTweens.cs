namespace Tamberlyn.Engine;

/// <summary>Starts tweens on a node. Durations are seconds; positions are the node's <see cref="Node.Position"/>.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector2 to, float duration) =>
        node.TweenVector(() => node.Position, value => node.Position = value, to, duration);

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float duration) =>
        node.TweenVector(() => node.LocalPosition, value => node.LocalPosition = value, to, duration);

    public static Tween TweenX(this Node node, float to, float duration) =>
        node.TweenValue(() => node.X, value => node.X = value, to, duration);

    public static Tween TweenY(this Node node, float to, float duration) =>
        node.TweenValue(() => node.Y, value => node.Y = value, to, duration);

    public static Tween TweenScale(this Node node, Vector2 to, float duration) =>
        node.TweenVector(() => node.Scale, value => node.Scale = value, to, duration);

    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector2(to), duration);

    public static Tween TweenScaleX(this Node node, float to, float duration) =>
        node.TweenValue(() => node.Scale.X, value => node.Scale = node.Scale with { X = value }, to, duration);

    public static Tween TweenScaleY(this Node node, float to, float duration) =>
        node.TweenValue(() => node.Scale.Y, value => node.Scale = node.Scale with { Y = value }, to, duration);

    /// <summary>Turns the full difference in degrees, however many turns that is.</summary>
    public static Tween TweenRotation(this Node node, float to, float duration) =>
        node.TweenValue(() => node.Rotation, value => node.Rotation = value, to, duration);

    public static Tween TweenAlpha(this Node node, float to, float duration) =>
        node.TweenValue(() => node.Alpha, value => node.Alpha = value, to, duration);

    public static Tween TweenColor(this Graphic node, Color to, float duration) => new(node, duration, _ =>
    {
        var from = node.Color;
        return share => node.Color = Color.Lerp(from, to, share);
    });

    public static Tween TweenValue(this Node node, Func<float> get, Action<float> set, float to, float duration) =>
        new(node, duration, _ =>
        {
            var from = get();
            return share => set(float.Lerp(from, to, share));
        });

    /// <summary>
    /// Moves the node from where it is through the points, given in its parent's space, in straight lines.
    /// <paramref name="onWaypoint"/> hears the index of every point reached, in order, until the tween is killed.
    /// </summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector2> points, float duration, Action<int>? onWaypoint = null) =>
        new(node, duration, tween =>
        {
            Vector2[] path = [node.LocalPosition, .. points];
            var distances = new float[path.Length];
            for (var i = 1; i < path.Length; i++)
                distances[i] = distances[i - 1] + Vector2.Distance(path[i - 1], path[i]);

            var next = 1;
            return share =>
            {
                var distance = share * distances[^1];
                while (tween.IsRunning && next < path.Length && distance >= distances[next])
                {
                    node.LocalPosition = path[next++];
                    onWaypoint?.Invoke(next - 2);
                }

                if (tween.IsRunning && next < path.Length)
                {
                    var leg = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
                    node.LocalPosition = Vector2.Lerp(path[next - 1], path[next], leg);
                }
            };
        });

    /// <summary>Swings the scale by up to <paramref name="amount"/>, about <paramref name="vibrato"/> times a second.</summary>
    public static Tween PunchScale(this Node node, float amount, float duration, int vibrato = 10) => new Tween(node, duration, _ =>
    {
        var rest = node.Scale;
        return share => node.Scale = rest * (1 + amount * Swing(share, duration, vibrato));
    }).Eased(Ease.Linear);

    public static Tween PunchRotation(this Node node, float degrees, float duration, int vibrato = 10) => new Tween(node, duration, _ =>
    {
        var rest = node.Rotation;
        return share => node.Rotation = rest + degrees * Swing(share, duration, vibrato);
    }).Eased(Ease.Linear);

    public static Sequence Sequence(this Node node) => new(node);

    public static bool IsTweening(this Node node) => node.Stage.Tweens.Of(node).Count > 0;

    /// <summary>Brings the node's own tweens to their ends now, oldest first. Its children's go on.</summary>
    public static void CompleteTweens(this Node node) => node.Stage.Tweens.Of(node).ForEach(tween => tween.Complete());

    /// <summary>Stops the node's own tweens where they are. Its children's go on.</summary>
    public static void KillTweens(this Node node) => node.Stage.Tweens.Of(node).ForEach(tween => tween.Kill());

    static Tween TweenVector(this Node node, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(node, duration, _ =>
        {
            var from = get();
            return share => set(Vector2.Lerp(from, to, share));
        });

    /// <summary>A wave that starts and ends at zero and dies away.</summary>
    static float Swing(float share, float duration, int vibrato)
    {
        var swings = Math.Max(2, (int)(vibrato * duration)) - 1;
        var fade = Math.Min(1, (1 - share) / (1 - 0.5f / swings));
        return share >= 1 ? 0 : MathF.Sin(share * swings * MathF.PI) * fade;
    }
}
