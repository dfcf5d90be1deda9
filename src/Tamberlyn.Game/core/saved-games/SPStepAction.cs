namespace Tamberlyn.Game;

/// <summary>One Spider move, dealt row or collected run that can be taken back, written <c>4_7_3_True</c>.</summary>
public sealed partial class SPStepAction
{
    public int From = -2, To = -2;

    /// <summary>The step uncovered a face-down card, which was turned up.</summary>
    public bool PreCardIsBack;
    public int CardCount;

    /// <exception cref="FormatException">The text is not such a record.</exception>
    public static SPStepAction StringToStepAction(string stepstring)
    {
        var fields = new PackedFields(stepstring);
        return new() { From = fields.Int(0), To = fields.Int(1), CardCount = fields.Int(2), PreCardIsBack = fields.Bool(3) };
    }

    public override string ToString() => PackedFields.Join(From, To, CardCount, PreCardIsBack);
}
