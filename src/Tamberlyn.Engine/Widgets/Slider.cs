namespace Tamberlyn.Engine;

/// <summary>A track whose fill shows where a value lies between two bounds.</summary>
public class Slider : Image
{
    readonly float inset;

    /// <param name="fill">The bar, which grows from the left.</param>
    /// <param name="inset">The gap between the bar and the track's edge.</param>
    public Slider(Image fill, float inset = 0)
    {
        (Fill, this.inset) = (Add(fill), inset);
        PlaceFill();
    }

    public Image Fill { get; }

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    /// <summary>Kept within the bounds.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, Min, Max);
            PlaceFill();
        }
    }

    public float Share => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public void Set(float min, float max, float value) => (Min, Max, Value) = (min, Math.Max(min, max), value);

    void PlaceFill()
    {
        Fill.Stretch(inset, inset, inset * (2 * Share - 1), inset);
        Fill.AnchorMax = new(Share, 1);
        Fill.Visible = Share > 0;
    }
}
