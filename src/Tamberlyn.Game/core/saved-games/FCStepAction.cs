namespace Tamberlyn.Game;

/// <summary>One FreeCell move that can be taken back, written <c>3_8_1</c>.</summary>
public sealed partial class FCStepAction
{
    public int From = -2, To = -2;
    public int CardCount;

    /// <exception cref="FormatException">The text is not such a record.</exception>
    public static FCStepAction StringToStepAction(string stepstring)
    {
        var fields = new PackedFields(stepstring);
        return new() { From = fields.Int(0), To = fields.Int(1), CardCount = fields.Int(2) };
    }

    public override string ToString() => PackedFields.Join(From, To, CardCount);
}
